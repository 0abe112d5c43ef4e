using System.Globalization;
using System.Numerics;
using Raylib_cs;

namespace PizzaRunner.Platform.Desktop.Rendering;

/// <summary>
/// The look of every shape: one directional light whose falloff wraps a little past the terminator (so
/// the shaded side keeps its form instead of going flat), a hemisphere ambient that is a little brighter
/// from above than from below, a faint rim towards the sky colour, and highlights that roll off softly
/// above 0.7 instead of clipping, so a light surface in full sun still shows its shading. Texture ×
/// material colour × vertex colour gives the albedo; alpha passes through for transparent shapes.
/// <para>
/// Two programs give that look. The textured one works it all out per pixel. The plain one, for shapes
/// without a texture (nearly all of them; it comes in forms for blended and unblended draws, see
/// <see cref="PlainForm"/>), works out the light per vertex, rolled off, and leaves only the rim to the
/// pixel, added along the slope of the roll-off there: the rim follows the view direction, which changes
/// across a long flat face, while light and albedo do not. Shapes small on screen, across which the view
/// direction hardly turns, have the rim worked out per vertex too. On a software rasteriser the pixel work
/// is most of a frame, and the plain program's is a third of the textured one's.
/// </para>
/// <para>
/// The plain program may have the sky colour written in as a constant (<see cref="SkyBaking"/>): the
/// software rasteriser reads a uniform at every pixel through a bounds-checked gather, lane by lane,
/// about a twentieth of the program's work there, where a constant costs nothing.
/// </para>
/// </summary>
internal sealed class LitShader : IDisposable
{
    private const string VertexSource = """
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec3 vertexNormal;
        in vec4 vertexColor;
        uniform mat4 mvp;
        uniform mat4 matModel;
        uniform mat4 matNormal;
        out vec2 fragTexCoord;
        out vec4 fragColor;
        out vec3 fragNormal;
        out vec3 fragPosition;
        void main()
        {
            fragTexCoord = vertexTexCoord;
            fragColor = vertexColor;
            fragNormal = normalize(vec3(matNormal * vec4(vertexNormal, 0.0)));
            fragPosition = vec3(matModel * vec4(vertexPosition, 1.0));
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    // An unblended draw's alpha is never read (the target keeps full coverage where it draws), so its
    // program hands the rasteriser one value fewer to set up and interpolate at every pixel. With the rim
    // worked out here too (see PlainForm.RimPerVertex) only the finished colour is left to interpolate.
    /// <summary>The plain vertex program; <paramref name="sky"/>, when given and the form reads it, is written in as a constant.</summary>
    public static string PlainVertexSource(PlainForm form, Vector3? sky) => $$"""
        #version 330
        in vec3 vertexPosition;
        in vec3 vertexNormal;
        in vec4 vertexColor;
        uniform mat4 mvp;
        uniform mat4 matModel;
        uniform mat4 matNormal;
        uniform vec4 colDiffuse;
        uniform vec3 lightDirection;
        uniform vec3 lightColor;
        uniform vec3 ambientColor;
        uniform vec3 viewPosition;
        {{(form == PlainForm.RimPerVertex ? SkyDeclaration(sky) : "")}}
        out {{(form == PlainForm.Blended ? "vec4" : "vec3")}} fragLit;
        {{(form == PlainForm.RimPerVertex ? "" : "out float fragFacing;\n        out vec3 fragToEye;")}}
        void main()
        {
            vec4 albedo = colDiffuse * vertexColor;
            vec3 n = normalize(vec3(matNormal * vec4(vertexNormal, 0.0)));
            float diffuse = max((dot(n, -lightDirection) + 0.25) / 1.25, 0.0);
            float hemi = n.y * 0.5 + 0.5;
            vec3 ambient = ambientColor * (0.75 + 0.4 * hemi);
            vec3 lit = albedo.rgb * (ambient + lightColor * diffuse);
            vec3 over = max(lit - 0.7, 0.0);
            vec3 rolled = min(lit, vec3(0.7)) + 0.3 * (1.0 - exp(-over / 0.3));
            // Linear in the position, so interpolating it is exact.
            vec3 toEye = viewPosition - vec3(matModel * vec4(vertexPosition, 1.0));
            {{form switch
            {
                PlainForm.Blended => "fragLit = vec4(rolled, albedo.a);\n            fragFacing = dot(n, toEye);\n            fragToEye = toEye;",
                PlainForm.Opaque => "fragLit = rolled;\n            fragFacing = dot(n, toEye);\n            fragToEye = toEye;",
                _ => RimTerms("dot(n, normalize(toEye))", "rolled") + "\n            fragLit = rolled + rim;",
            }}}
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    // The rim is scaled by the slope of the roll-off, which the rolled-off colour gives back: 1 up to
    // 0.7, then (1 - colour) / 0.3. Worked out at the pixel, that leaves the rasteriser the rolled-off
    // colour, the vector to the eye and the surface's facing towards it (the normal's dot product with
    // that vector) to set up and interpolate. On a flat face the normal is the same at every corner, so
    // the facing is linear in the position and interpolating it is exact, as for the vector; over a
    // curved one the normal turns little across a triangle and it differs by a hair from the normalised
    // interpolated normal. That is seven values and one inverse square root a pixel, against nine and two
    // normalisations with the normal itself handed on.
    private static string RimTerms(string cosine, string rolled) => $"""
        float k = 1.0 - max({cosine}, 0.0);
                    vec3 slope = clamp((1.0 - {rolled}) / 0.3, 0.0, 1.0);
                    vec3 rim = skyColor * (0.12 * k * k * k) * slope;
        """;

    /// <summary>The plain pixel program; <paramref name="sky"/>, when given, is written in as a constant.</summary>
    public static string PlainFragmentSource(PlainForm form, Vector3? sky) => form == PlainForm.RimPerVertex
        ? """
            #version 330
            in vec3 fragLit;
            out vec4 finalColor;
            void main()
            {
                finalColor = vec4(fragLit, 1.0);
            }
            """
        : $$"""
            #version 330
            in {{(form == PlainForm.Opaque ? "vec3" : "vec4")}} fragLit;
            in float fragFacing;
            in vec3 fragToEye;
            {{SkyDeclaration(sky)}}
            out vec4 finalColor;
            void main()
            {
                {{RimTerms("fragFacing * inversesqrt(dot(fragToEye, fragToEye))", "fragLit.rgb")}}
                finalColor = vec4(fragLit.rgb + rim, {{(form == PlainForm.Opaque ? "1.0" : "fragLit.a")}});
            }
            """;

    private const string FragmentSource = """
        #version 330
        in vec2 fragTexCoord;
        in vec4 fragColor;
        in vec3 fragNormal;
        in vec3 fragPosition;
        uniform sampler2D texture0;
        uniform vec4 colDiffuse;
        uniform vec3 lightDirection;
        uniform vec3 lightColor;
        uniform vec3 ambientColor;
        uniform vec3 skyColor;
        uniform vec3 viewPosition;
        out vec4 finalColor;
        void main()
        {
            vec4 albedo = texture(texture0, fragTexCoord) * colDiffuse * fragColor;
            vec3 n = normalize(fragNormal);
            if (!gl_FrontFacing) n = -n;
            float diffuse = max((dot(n, -lightDirection) + 0.25) / 1.25, 0.0);
            float hemi = n.y * 0.5 + 0.5;
            vec3 ambient = ambientColor * (0.75 + 0.4 * hemi);
            vec3 toEye = normalize(viewPosition - fragPosition);
            float rim = pow(1.0 - max(dot(n, toEye), 0.0), 3.0) * 0.12;
            vec3 lit = albedo.rgb * (ambient + lightColor * diffuse) + skyColor * rim;
            vec3 over = max(lit - 0.7, 0.0);
            lit = min(lit, vec3(0.7)) + 0.3 * (1.0 - exp(-over / 0.3));
            finalColor = vec4(lit, albedo.a);
        }
        """;

    private static string SkyDeclaration(Vector3? sky)
        => sky is { } c
            ? $"const vec3 skyColor = vec3({Literal(c.X)}, {Literal(c.Y)}, {Literal(c.Z)});"
            : "uniform vec3 skyColor;";

    // Nine significant digits give back the same single-precision value when the compiler reads it.
    private static string Literal(float value) => value.ToString("G9", CultureInfo.InvariantCulture);

    private readonly int _lightDirection;
    private readonly int _lightColor;
    private readonly int _ambientColor;
    private readonly int _skyColor;
    private readonly int _viewPosition;

    /// <summary>The per-pixel program, which samples the shape's texture.</summary>
    public LitShader() : this(Raylib.LoadShaderFromMemory(VertexSource, FragmentSource))
    {
    }

    /// <summary>A plain program, for shapes without a texture, in the given form.</summary>
    /// <param name="sky">The sky colour written into the program (finite values); null reads it from a uniform.</param>
    public LitShader(PlainForm form, Vector3? sky) : this(Raylib.LoadShaderFromMemory(PlainVertexSource(form, sky), PlainFragmentSource(form, sky)))
    {
    }

    private LitShader(Shader shader)
    {
        Shader = shader;
        _lightDirection = Raylib.GetShaderLocation(Shader, "lightDirection");
        _lightColor = Raylib.GetShaderLocation(Shader, "lightColor");
        _ambientColor = Raylib.GetShaderLocation(Shader, "ambientColor");
        _skyColor = Raylib.GetShaderLocation(Shader, "skyColor");
        _viewPosition = Raylib.GetShaderLocation(Shader, "viewPosition");
    }

    public Shader Shader { get; }

    /// <summary>False when the driver refused the program; raylib then falls back to its unlit default.</summary>
    public bool IsValid => Raylib.IsShaderValid(Shader) && Shader.Id != Rlgl.GetShaderIdDefault();

    /// <summary>Sets this frame's light; every vector is already in OpenGL's world.</summary>
    public void SetScene(Vector3 lightDirection, Vector3 lightColor, Vector3 ambient, Vector3 sky, Vector3 viewPosition)
    {
        Set(_lightDirection, lightDirection);
        Set(_lightColor, lightColor);
        Set(_ambientColor, ambient);
        Set(_skyColor, sky);
        Set(_viewPosition, viewPosition);
    }

    private unsafe void Set(int location, Vector3 value)
    {
        if (location >= 0)
            Raylib.SetShaderValue(Shader, location, &value, ShaderUniformDataType.Vec3);
    }

    public void Dispose() => Raylib.UnloadShader(Shader);
}

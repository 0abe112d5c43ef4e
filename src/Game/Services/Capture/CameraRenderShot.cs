using System.Collections;
using System.Globalization;
using System.Numerics;
using PizzaRunner.Platform.Assets;
using PizzaRunner.Platform.Capture;
using PizzaRunner.Platform.Core;
using PizzaRunner.Platform.Logging;
using PizzaRunner.Platform.Rendering;
using PizzaRunner.Platform.Routines;
using PizzaRunner.Platform.SceneGraph;
using PizzaRunner.Platform.Templates;

namespace VeskFramework;

/// <summary>
/// Renders a series of objects (or of meshes on one shape) through a render target and keeps each picture
/// as a 256 by 256 PNG file in the data folder and as a sprite, half a second apart.
/// </summary>
public class CameraRenderShot : Component
{
    public const int Size = 256;
    public const string ActiveGosName = "ActiveGos";

    [NotSaved] public Sprite[]? sprites;
    [NotSaved] public Texture[]? renderTextures;

    /// <summary>The camera that draws into <see cref="renderTexture"/>; the scene's main camera when empty.</summary>
    public Camera? _camera;

    /// <summary>The target read back; a 256 by 256 one looking through <see cref="_camera"/> is made when none is given.</summary>
    [NotSaved] public RenderTarget? renderTexture;

    public ShotMode shotMode = ShotMode.Active;

    /// <summary>Output folder below the data folder; either separator may be used.</summary>
    public string path = "_Texture/UI/RenderShot";

    [NotSaved] public Transform[]? objects;

    public MeshShape? skinmesh;
    public Mesh[]? meshs;

    private string? _folder;

    /// <summary>Prepares and starts the capture series of <see cref="shotMode"/>.</summary>
    public void StartShot()
    {
        if (!Ready())
            return;
        if (shotMode == ShotMode.SkinMesh)
            StartRoutine(MeshShots());
        else if (shotMode == ShotMode.Active)
            StartRoutine(ObjectShots());
    }

    /// <summary>Lists "ActiveGos" and all below it, makes a texture per entry and the output folder. False (and an error) when something is missing.</summary>
    public bool Ready()
    {
        var root = Transform.Find(ActiveGosName);
        if (root is null)
        {
            Log.Error($"{nameof(CameraRenderShot)} on '{SceneObject.Name}' needs a child named \"{ActiveGosName}\".");
            return false;
        }
        var list = new List<Transform>();
        Collect(root, list);
        objects = list.ToArray();
        renderTextures = new Texture[objects.Length];
        sprites = new Sprite[objects.Length];
        for (int i = 0; i < renderTextures.Length; i++)
            renderTextures[i] = new Texture(Size, Size, new byte[Size * Size * 4]);

        renderTexture ??= new RenderTarget(Size, Size);
        if (renderTexture.Camera is null && _camera is not null)
            renderTexture.Camera = _camera.Transform;

        // Below the player's data folder: the game's own folder may be read-only.
        _folder = CapturePaths.Under(Engine.Current.Folders.PersistentPath, path);
        if (_folder is null)
            return false;
        try
        {
            Directory.CreateDirectory(_folder);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            Log.Error($"The capture folder {_folder} cannot be made: {ex.Message}");
            return false;
        }
        return true;
    }

    private static void Collect(Transform t, List<Transform> list)
    {
        list.Add(t);
        for (int i = 0; i < t.ChildCount; i++)
            Collect(t.GetChild(i), list);
    }

    private IEnumerator ObjectShots()
    {
        // Entry 0 is the "ActiveGos" holder itself, never a picture.
        for (int i = 1; i < objects!.Length; i++)
        {
            var target = objects[i].SceneObject;
            target.SetActive(true);
            yield return new WaitSeconds(0.5f);
            bool taken = Shot(i);
            target.SetActive(false);
            if (!taken)
                yield break;
        }
    }

    private IEnumerator MeshShots()
    {
        if (skinmesh is null || meshs is null)
        {
            Log.Error($"{nameof(CameraRenderShot)} on '{SceneObject.Name}' needs a shape and meshes to capture meshes.");
            yield break;
        }
        int count = meshs.Length;
        if (count > renderTextures!.Length)
        {
            // A texture is made per listed object; meshes beyond them have nowhere to go.
            Log.Warning($"{meshs.Length} meshes but {renderTextures.Length} textures: only the first {renderTextures.Length} meshes are captured.");
            count = renderTextures.Length;
        }
        for (int i = 0; i < count; i++)
        {
            skinmesh.kind = PrimitiveKind.Custom;
            skinmesh.mesh = meshs[i];
            yield return new WaitSeconds(0.5f);
            if (!Shot(i))
                yield break;
        }
    }

    /// <summary>Reads the target into texture i, writes i.png and makes sprite i; false ends the series.</summary>
    private bool Shot(int i)
    {
        var device = Engine.Current.CaptureDevice;
        var texture = renderTextures![i];
        if (!device.ReadTarget(renderTexture!, 0, 0, Size, Size, texture, 0, 0))
            return false;
        texture.Version++;
        var png = device.EncodePng(texture);
        if (png is null)
            return false;
        var file = Path.Combine(_folder!, i.ToString(CultureInfo.InvariantCulture) + ".png");
        try
        {
            File.WriteAllBytes(file, png);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            Log.Error($"The picture {file} cannot be written: {ex.Message}");
            return false;
        }
        sprites![i] = new Sprite(texture, 0, 0, Size, Size, Vector2.Zero);
        return true;
    }
}

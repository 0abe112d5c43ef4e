namespace PizzaRunner.Platform.Rendering;

/// <summary>What one entry of the UI draw list asks the renderer to do.</summary>
public enum UiCommandKind
{
    /// <summary>A textured (or white) four-cornered quad.</summary>
    Quad = 0,

    /// <summary>A run of text laid out in a box.</summary>
    Text = 1,

    /// <summary>Triangles from the list's shared vertex and index buffers.</summary>
    Mesh = 2,

    /// <summary>From here on, draw only inside the command's clip rectangle.</summary>
    PushClip = 3,

    /// <summary>Back to the clip that held before the matching push (none when <see cref="UiCommand.HasClip"/> is false).</summary>
    PopClip = 4,
}

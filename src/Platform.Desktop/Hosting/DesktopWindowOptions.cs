namespace PizzaRunner.Platform.Desktop.Hosting;

/// <summary>How the desktop window is opened and how long it runs.</summary>
public sealed class DesktopWindowOptions
{
    public const int DefaultWidth = 450;
    public const int DefaultHeight = 800;

    /// <summary>Client area in pixels; portrait by default, as the game is played upright.</summary>
    public int Width { get; set; } = DefaultWidth;
    public int Height { get; set; } = DefaultHeight;
    public string Title { get; set; } = "PizzaRunner";

    /// <summary>Stop after this many frames; none runs until the window is closed or the game quits.</summary>
    public int? Frames { get; set; }

    /// <summary>Where the last frame drawn is saved as PNG when the run ends; none saves nothing.</summary>
    public string? ScreenshotPath { get; set; }

    /// <summary>
    /// Wait between frames to hold the engine's target frame rate (the normal case). Off, frames follow
    /// each other as fast as the machine draws them, which is how the renderer's headroom is measured.
    /// </summary>
    public bool PaceFrames { get; set; } = true;

    /// <summary>
    /// When set, every frame advances the game by this many seconds whatever time really passed, as a
    /// headless run does: a picture taken at frame N then shows what a headless run holds at frame N.
    /// </summary>
    public float? FixedStep { get; set; }

    /// <summary>Take the mouse and keyboard as the player's input; off while a script or a built-in player drives the game.</summary>
    public bool ReadPlayerInput { get; set; } = true;

    /// <summary>The file that remembers the window's size, place and full screen between runs; none forgets them.</summary>
    public string? PlacementPath { get; set; }

    /// <summary>Open as the remembered placement says (off when the size was asked for on the command line).</summary>
    public bool RestorePlacement { get; set; } = true;

    /// <summary>The PNG shown as the window's icon; none keeps the system's.</summary>
    public string? IconPath { get; set; }

    /// <summary>Asked every frame for the title; a new text renames the window. None keeps <see cref="Title"/>.</summary>
    public Func<string>? TitleSource { get; set; }

    /// <summary>Where an animated GIF of the run is written (every second frame, half size); none films nothing.</summary>
    public string? RecordPath { get; set; }
}

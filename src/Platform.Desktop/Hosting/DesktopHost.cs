using System.Diagnostics;
using System.Numerics;
using PizzaRunner.Platform.Assets;
using PizzaRunner.Platform.Core;
using PizzaRunner.Platform.Desktop.Audio;
using PizzaRunner.Platform.Desktop.Capture;
using PizzaRunner.Platform.Desktop.Input;
using PizzaRunner.Platform.Desktop.Rendering;
using PizzaRunner.Platform.Desktop.Text;
using Raylib_cs;

namespace PizzaRunner.Platform.Desktop.Hosting;

/// <summary>
/// Runs an engine in a raylib window: each frame it feeds the input, steps the engine by the real time
/// that passed, draws the 3D list and then the UI list, writes any capture asked for, and shows the
/// frame, paced to the engine's target frame rate. Closing the window ends the run after the frame.
/// Nothing here loads the native library until <see cref="Open"/>.
/// </summary>
public sealed class DesktopHost : IDisposable
{
    private const string NoDisplayLead =
        "No display to open the window on. Run without a window with --headless, or give the window a virtual screen: xvfb-run -a ";

    /// <summary>The advice when no window can be opened, with the command that starts this copy of the game.</summary>
    public static string NoDisplayMessage => NoDisplayMessageFor(IsSingleFile(), Environment.ProcessPath);

    /// <summary>
    /// A released copy is one file started by its own path; a source checkout is started with dotnet run.
    /// </summary>
    public static string NoDisplayMessageFor(bool singleFile, string? processPath) =>
        NoDisplayLead + (singleFile && !string.IsNullOrEmpty(processPath)
            ? (processPath.Contains(' ') ? $"\"{processPath}\"" : processPath)
            : "dotnet run --project src/PizzaRunner");

    // A single-file program's assemblies have no file of their own: the empty location is the sign looked for.
    [System.Diagnostics.CodeAnalysis.UnconditionalSuppressMessage("SingleFile", "IL3000", Justification = "An empty location is what tells a single file.")]
    private static bool IsSingleFile() => string.IsNullOrEmpty(typeof(DesktopHost).Assembly.Location);

    private const string DefaultFontPath = "Fonts/DejaVuSans";

    private readonly Engine _engine;
    private readonly DesktopWindowOptions _options;
    private readonly RaylibInput _input = new();
    private TextureCache? _textures;
    private MeshCache? _meshes;
    private FontCache? _fonts;
    private RaylibRenderer? _renderer;
    private UiRenderer? _ui;
    private RaylibCapture? _capture;
    private RaylibAudioDevice? _audio;
    private bool _open;
    // Only a loss of focus the window had pauses: a window that never had it (a virtual screen without a
    // window manager opens it so) plays on.
    private bool _focused;
    private GifRecorder? _recorder;
    private string? _title;
    private bool _fullscreen;
    private WindowPlacement? _windowed;
    private int _pacedAt = int.MinValue;

    public DesktopHost(Engine engine, DesktopWindowOptions options)
    {
        _engine = engine;
        _options = options;
    }

    public Engine Engine => _engine;

    public FrameStats Stats { get; } = new();

    /// <summary>Runs just before each engine step (after the window's input is fed): scripted input goes here.</summary>
    public Action? BeforeStep { get; set; }

    /// <summary>Runs just after each engine step, before the frame is drawn.</summary>
    public Action? AfterStep { get; set; }

    /// <summary>Asked after each frame; true ends the run as if the window had been closed.</summary>
    public Func<bool>? Finished { get; set; }

    /// <summary>Font faces rasterised so far, one per font and size step used.</summary>
    public int FontFacesMade => _fonts?.FacesMade ?? 0;

    /// <summary>Frames in the GIF written by the run (with a recording asked for); -1 when the film could not be written.</summary>
    public int RecordedFrames { get; private set; }

    /// <summary>True when the last run saved its screenshot.</summary>
    public bool ScreenshotWritten { get; private set; }

    /// <summary>
    /// Whether a window can be opened at all: on Linux that needs an X display that answers (checked
    /// without raylib, which cannot recover from a missing one); elsewhere the desktop always has one.
    /// </summary>
    public static bool HasDisplay() => DisplayProbe.CanOpenWindow();

    /// <summary>
    /// Opens the window and the sound device and puts the backend's audio and capture into the engine.
    /// False (with <see cref="NoDisplayMessage"/> written to <paramref name="error"/>) when no window can be opened.
    /// </summary>
    public bool Open(TextWriter error)
    {
        if (_open)
            return true;
        if (!HasDisplay())
        {
            error.WriteLine(NoDisplayMessage);
            return false;
        }
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        // Read by the driver when the context is made, so before the window opens.
        DriverThread.Request();
        // No multisampling: on a software rasteriser it costs half again the frame for slightly softer edges.
        // No vsync either: frames are paced to the engine's rate, which a virtual screen has no refresh to match.
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow);
        var placement = _options.RestorePlacement && _options.PlacementPath is { } placementPath ? WindowPlacement.Load(placementPath) : null;
        Raylib.InitWindow(Math.Max(16, placement?.Width ?? _options.Width), Math.Max(16, placement?.Height ?? _options.Height), _options.Title);
        if (!Raylib.IsWindowReady())
        {
            error.WriteLine(NoDisplayMessage);
            return false;
        }
        _open = true;
        _title = _options.Title;
        Raylib.SetWindowMinSize(120, 200);
        if (placement is not null)
        {
            Raylib.SetWindowPosition(placement.X, placement.Y);
            if (placement.Fullscreen)
                ToggleFullscreen();
        }
        SetIcon();
        // Escape belongs to the game; the window closes through its close button.
        Raylib.SetExitKey(KeyboardKey.Null);

        var log = _engine.Log;
        _textures = new TextureCache(log);
        _meshes = new MeshCache();
        _fonts = new FontCache(log, _engine.Resources.Load<FontAsset>(DefaultFontPath));
        _renderer = new RaylibRenderer(_textures, _meshes, _fonts);
        _ui = new UiRenderer(_textures, _fonts);
        _capture = new RaylibCapture(_engine, _renderer);
        _engine.CaptureDevice = _capture;
        _audio = RaylibAudioDevice.TryOpen(log);
        if (_audio is not null)
            _engine.Audio = _audio;
        _engine.ScreenSize = new Vector2(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
        if (_options.RecordPath is { } record)
            _recorder = new GifRecorder(record, log);
        return true;
    }

    private void SetIcon()
    {
        if (_options.IconPath is not { } path || !File.Exists(path))
            return;
        var icon = Raylib.LoadImage(path);
        if (!Raylib.IsImageValid(icon))
            return;
        Raylib.ImageFormat(ref icon, PixelFormat.UncompressedR8G8B8A8);
        Raylib.SetWindowIcon(icon);
        Raylib.UnloadImage(icon);
    }

    /// <summary>Fills the screen with a borderless window, or goes back to the window as it was.</summary>
    private void ToggleFullscreen()
    {
        if (!_fullscreen)
            _windowed = CurrentPlacement();
        Raylib.ToggleBorderlessWindowed();
        _fullscreen = !_fullscreen;
    }

    private WindowPlacement CurrentPlacement()
    {
        var at = Raylib.GetWindowPosition();
        return new WindowPlacement(Raylib.GetScreenWidth(), Raylib.GetScreenHeight(), (int)at.X, (int)at.Y, false);
    }

    /// <summary>F11, or Alt with Enter, toggles full screen; the title follows the game.</summary>
    private void WindowControls()
    {
        bool alt = Raylib.IsKeyDown(KeyboardKey.LeftAlt) || Raylib.IsKeyDown(KeyboardKey.RightAlt);
        if (Raylib.IsKeyPressed(KeyboardKey.F11) || (alt && (Raylib.IsKeyPressed(KeyboardKey.Enter) || Raylib.IsKeyPressed(KeyboardKey.KpEnter))))
            ToggleFullscreen();
        if (_options.TitleSource is { } source)
        {
            var title = source();
            if (!ReferenceEquals(title, _title) && title != _title)
            {
                Raylib.SetWindowTitle(title);
                _title = title;
            }
        }
    }

    private void SavePlacement()
    {
        if (!_options.RestorePlacement || _options.PlacementPath is not { } path)
            return;
        var windowed = _fullscreen ? _windowed ?? CurrentPlacement() : CurrentPlacement();
        if (!(windowed with { Fullscreen = _fullscreen }).Save(path))
            _engine.Log.Warning($"The window's size and place could not be saved to {path}.");
    }

    /// <summary>
    /// Runs frames until the window closes, the game quits or the frame count is reached. Frames drawn
    /// back to back (unpaced) step the engine for the next frame, and place its shapes, while the
    /// rasteriser's threads shade this one: the drawing is handed to the driver first, and the frame is
    /// shown after. Paced frames step after the wait, so their input is as fresh as it can be.
    /// </summary>
    public void Run()
    {
        if (!_open)
            throw new InvalidOperationException("Open the window before running it.");
        int limit = _options.Frames ?? int.MaxValue;
        bool drewLast = false;
        bool stepped = false;
        long advanceBytes = 0;
        for (int frame = 0; frame < limit; frame++)
        {
            if (!stepped)
            {
                if (Closing())
                    break;
                advanceBytes = Advance(frame);
                // One new font face a frame, whether it is made while placing the frame or drawing it.
                _fonts!.EndFrame();
            }
            stepped = false;
            bool last = frame == limit - 1 || _engine.QuitRequested || (Finished?.Invoke() ?? false);
            bool capturing = last || _capture!.HasPending || _recorder is not null;
            long before = GC.GetAllocatedBytesForCurrentThread();
            IssueFrame(Raylib.GetScreenWidth(), Raylib.GetScreenHeight(), last);
            long backendBytes = advanceBytes + GC.GetAllocatedBytesForCurrentThread() - before;
            // A frame that is the last or is read back (a capture or a film waits for its pixels anyway)
            // is shown before the next step, as paced ones are.
            if (_pacedAt == 0 && !last && !capturing && !Closing() && DriverCalls.Flush())
            {
                advanceBytes = Advance(frame + 1);
                before = GC.GetAllocatedBytesForCurrentThread();
                _fonts!.EndFrame();
                _renderer!.PrepareScreen(_engine.Render.Scene, Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
                advanceBytes += GC.GetAllocatedBytesForCurrentThread() - before;
                stepped = true;
            }
            before = GC.GetAllocatedBytesForCurrentThread();
            ShowFrame();
            backendBytes += GC.GetAllocatedBytesForCurrentThread() - before;
            if (!capturing)
                Stats.BackendAllocated(backendBytes);
            drewLast = last;
        }
        Stats.Finish();
        // The window was closed (or the game quit) before the last frame: save the picture it showed.
        if (!drewLast && _options.ScreenshotPath is not null && Stats.Frames > 0)
        {
            IssueFrame(Raylib.GetScreenWidth(), Raylib.GetScreenHeight(), screenshot: true);
            ShowFrame();
        }
        if (_recorder is not null)
            RecordedFrames = _recorder.Finish() ? _recorder.FramesWritten : -1;
        SavePlacement();
    }

    private bool Closing() => Raylib.WindowShouldClose() || _engine.QuitRequested || (Finished?.Invoke() ?? false);

    /// <summary>Feeds the input and steps the engine for a frame; returns what the backend's own part of that allocated.</summary>
    private long Advance(int frame)
    {
        Pace();
        WindowControls();
        int width = Raylib.GetScreenWidth();
        int height = Raylib.GetScreenHeight();
        _engine.ScreenSize = new Vector2(width, height);
        long before = GC.GetAllocatedBytesForCurrentThread();
        if (_options.ReadPlayerInput)
        {
            _input.Feed(_engine.Input, height);
            // Looking away pauses; a script or the built-in player plays on, as nobody is watching it.
            bool focused = Raylib.IsWindowFocused();
            if (_focused && !focused)
                _engine.Pause.Pause();
            _focused = focused;
        }
        float delta = _options.FixedStep ?? (frame == 0 ? 1f / Math.Max(1, _pacedAt > 0 ? _pacedAt : 60) : Raylib.GetFrameTime());
        long stepStart = GC.GetAllocatedBytesForCurrentThread();
        BeforeStep?.Invoke();
        _engine.Step(delta);
        AfterStep?.Invoke();
        // The platform builds its render lists (and runs the immediate-mode GUI hooks) when they are
        // first read; reading them here keeps that work on the engine's side of the count.
        _ = _engine.Render.Scene;
        long stepBytes = GC.GetAllocatedBytesForCurrentThread() - stepStart;
        _audio?.Update();
        return GC.GetAllocatedBytesForCurrentThread() - before - stepBytes;
    }

    private void Pace()
    {
        int target = _options.PaceFrames ? Math.Max(0, _engine.Clock.TargetFrameRate) : 0;
        if (target == _pacedAt)
            return;
        Raylib.SetTargetFPS(target);
        _pacedAt = target;
    }

    /// <summary>Issues a frame's drawing: the 3D list, the UI list and any capture asked for.</summary>
    private void IssueFrame(int width, int height, bool screenshot)
    {
        long drawStart = Stopwatch.GetTimestamp();
        Raylib.BeginDrawing();
        BlendState.Begin();
        _renderer!.DrawScreen(_engine.Render.Scene, width, height);
        _ui!.Draw(_engine.Render.Ui, width, height);
        if (screenshot && _options.ScreenshotPath is { } path)
            _capture!.CaptureScreen(path);
        int written = _capture!.EndFrame();
        _recorder?.FrameDrawn(_engine.Clock.RealTime);
        if (screenshot && written > 0)
            ScreenshotWritten = true;
        BlendState.End();
        Stats.Submitted(Stopwatch.GetElapsedTime(drawStart));
    }

    /// <summary>Shows the issued frame (paced to the target rate, when there is one) and reads the window's events.</summary>
    private void ShowFrame()
    {
        Raylib.EndDrawing();
        Stats.FrameShown(_pacedAt);
        _textures!.EndFrame();
        _meshes!.EndFrame();
    }

    public void Dispose()
    {
        if (!_open)
            return;
        // The engine may outlive the window: give it back devices that need no native library.
        _engine.Audio = new Platform.Audio.NullAudioDevice(() => _engine.Clock.RealTime);
        _engine.CaptureDevice = new Platform.Capture.HeadlessCapture(_engine.Log);
        _recorder?.Dispose();
        _audio?.Dispose();
        _capture?.Dispose();
        _renderer?.Dispose();
        _fonts?.Dispose();
        _meshes?.Dispose();
        _textures?.Dispose();
        Raylib.CloseWindow();
        _open = false;
    }
}

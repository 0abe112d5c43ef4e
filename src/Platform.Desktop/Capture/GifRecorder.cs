using System.Buffers;
using System.Collections.Concurrent;
using PizzaRunner.Platform.Logging;
using Raylib_cs;
using SixLabors.ImageSharp;
using SixLabors.ImageSharp.Formats.Gif;
using SixLabors.ImageSharp.PixelFormats;
using SixLabors.ImageSharp.Processing;
using SixLabors.ImageSharp.Processing.Processors.Quantization;

namespace PizzaRunner.Platform.Desktop.Capture;

/// <summary>
/// Films the window into an animated GIF: every second frame drawn, at half its size. The game thread
/// only copies the picture it has just drawn; threads of their own shrink, colour and compress the
/// frames and write them to the file as they come, so the frame loop neither waits for the encoder
/// nor for the disk, and a long run never sits in memory whole.
/// </summary>
public sealed class GifRecorder : IDisposable
{
    /// <summary>Frames waiting for the encoder before the game waits for it: a few seconds of film.</summary>
    private const int QueueLimit = 240;

    private readonly string _path;
    private readonly Logger _log;
    private readonly BlockingCollection<Shot> _queue = new(QueueLimit);
    private readonly Thread[] _workers;
    private readonly object _filmLock = new();
    private readonly Dictionary<long, (byte[]? Gif, int Delay)> _done = new();
    private long _nextToWrite;
    private GifStitcher? _film;
    private FileStream? _file;
    private int _filmWidth;
    private int _filmHeight;
    private readonly GifEncoder _encoder = new()
    {
        ColorTableMode = GifColorTableMode.Local,
        // Dithering makes still parts of the picture shimmer from frame to frame and the file larger. The
        // octree quantiser colours a half-size frame in about 9 ms, well inside the 33 ms between two
        // filmed frames; the finer Wu quantiser took about 70 ms and fell behind.
        Quantizer = new OctreeQuantizer(new QuantizerOptions { Dither = null }),
    };
    private long _offered;
    private double _lastShotSeconds = double.NaN;
    private int _carriedCentiseconds;
    private Exception? _failure;
    private bool _finished;

    public GifRecorder(string path, Logger log)
    {
        _path = path;
        _log = log;
        // Frames are coloured side by side and written in the order they were taken.
        _workers = new Thread[Math.Clamp(Environment.ProcessorCount / 4, 1, 3)];
        for (int i = 0; i < _workers.Length; i++)
        {
            _workers[i] = new Thread(Encode) { IsBackground = true, Name = "GIF recorder " + i };
            _workers[i].Start();
        }
    }

    /// <summary>Frames put into the film so far (all of them once <see cref="Finish"/> returned).</summary>
    public int FramesWritten { get; private set; }

    /// <summary>Frames taken from the window so far.</summary>
    public int FramesTaken { get; private set; }

    /// <summary>
    /// Call once per frame drawn, before it is shown; every second one is taken. <paramref name="seconds"/>
    /// is the time the frame stands for, from which each picture's delay follows.
    /// </summary>
    public unsafe void FrameDrawn(double seconds)
    {
        if (_finished || _offered++ % 2 != 0)
            return;
        Rlgl.DrawRenderBatchActive();
        var image = Raylib.LoadImageFromScreen();
        try
        {
            int bytes = image.Width * image.Height * 4;
            var pixels = ArrayPool<byte>.Shared.Rent(bytes);
            new ReadOnlySpan<byte>(image.Data, bytes).CopyTo(pixels);
            int delay = DelayFor(seconds);
            if (FramesTaken == 0)
            {
                // The film keeps the size of its first frame.
                _filmWidth = Math.Max(1, image.Width / 2);
                _filmHeight = Math.Max(1, image.Height / 2);
            }
            _queue.Add(new Shot(FramesTaken, pixels, image.Width, image.Height, delay));
            FramesTaken++;
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }

    /// <summary>Hundredths of a second since the last picture; the fractions left over carry to the next.</summary>
    private int DelayFor(double seconds)
    {
        if (double.IsNaN(_lastShotSeconds))
        {
            _lastShotSeconds = seconds;
            return 3;
        }
        int total = (int)Math.Round((seconds - _lastShotSeconds) * 100.0) - _carriedCentiseconds;
        _carriedCentiseconds = 0;
        _lastShotSeconds = seconds;
        int delay = Math.Max(2, total);
        _carriedCentiseconds = delay - total;
        return delay;
    }

    /// <summary>Waits for the last frames to be written and ends the file. True when the film is complete.</summary>
    public bool Finish()
    {
        if (!_finished)
        {
            _finished = true;
            _queue.CompleteAdding();
            foreach (var worker in _workers)
                worker.Join();
            CloseFilm();
        }
        if (_failure is not null)
        {
            _log.Error($"The recording {_path} could not be written: {_failure.Message}");
            return false;
        }
        return true;
    }

    private void Encode()
    {
        var one = new MemoryStream();
        foreach (var shot in _queue.GetConsumingEnumerable())
        {
            byte[]? gif = null;
            try
            {
                if (_failure is null)
                    gif = EncodeOne(shot, one);
            }
            catch (Exception ex)
            {
                // Whatever went wrong, the thread goes on taking frames, so the game never waits on a full queue;
                // the film is reported as failed when it ends.
                Interlocked.CompareExchange(ref _failure, ex, null);
            }
            finally
            {
                ArrayPool<byte>.Shared.Return(shot.Pixels);
            }
            lock (_filmLock)
            {
                _done[shot.Sequence] = (gif, shot.DelayCentiseconds);
                WriteReadyFrames();
            }
        }
    }

    /// <summary>The frame at half size (and at the film's size, should the window have been resized) as a one-picture GIF.</summary>
    private byte[] EncodeOne(Shot shot, MemoryStream one)
    {
        int w = Math.Max(1, shot.Width / 2);
        int h = Math.Max(1, shot.Height / 2);
        using var picture = new Image<Rgba32>(w, h);
        Shrink(shot, picture);
        if (w != _filmWidth || h != _filmHeight)
            picture.Mutate(x => x.Resize(_filmWidth, _filmHeight));
        one.SetLength(0);
        picture.SaveAsGif(one, _encoder);
        return one.ToArray();
    }

    /// <summary>Appends, in the order they were taken, the frames whose turn has come. Called under the film's lock.</summary>
    private void WriteReadyFrames()
    {
        while (_done.Remove(_nextToWrite, out var frame))
        {
            _nextToWrite++;
            if (frame.Gif is null || _failure is not null)
                continue;
            try
            {
                if (_film is null)
                {
                    var dir = Path.GetDirectoryName(Path.GetFullPath(_path));
                    if (!string.IsNullOrEmpty(dir))
                        Directory.CreateDirectory(dir);
                    _file = File.Create(_path);
                    _film = new GifStitcher(_file, _filmWidth, _filmHeight);
                }
                _film.Add(frame.Gif, frame.Delay);
                FramesWritten = _film.Frames;
            }
            catch (Exception ex)
            {
                Interlocked.CompareExchange(ref _failure, ex, null);
            }
        }
    }

    private void CloseFilm()
    {
        lock (_filmLock)
        {
            try
            {
                _film?.Finish();
            }
            catch (Exception ex)
            {
                Interlocked.CompareExchange(ref _failure, ex, null);
            }
            finally
            {
                _file?.Dispose();
            }
        }
    }

    /// <summary>Half size, each pixel the average of the four it covers; the screen's rows run top down, as the picture's do.</summary>
    private static void Shrink(Shot shot, Image<Rgba32> picture)
    {
        int w = picture.Width;
        int h = picture.Height;
        int stride = shot.Width * 4;
        var src = shot.Pixels;
        picture.ProcessPixelRows(rows =>
        {
            for (int y = 0; y < h; y++)
            {
                var row = rows.GetRowSpan(y);
                int top = Math.Min(2 * y, shot.Height - 1) * stride;
                int bottom = Math.Min(2 * y + 1, shot.Height - 1) * stride;
                for (int x = 0; x < w; x++)
                {
                    int a = top + Math.Min(2 * x, shot.Width - 1) * 4;
                    int b = top + Math.Min(2 * x + 1, shot.Width - 1) * 4;
                    int c = bottom + Math.Min(2 * x, shot.Width - 1) * 4;
                    int d = bottom + Math.Min(2 * x + 1, shot.Width - 1) * 4;
                    row[x] = new Rgba32(
                        (byte)((src[a] + src[b] + src[c] + src[d] + 2) >> 2),
                        (byte)((src[a + 1] + src[b + 1] + src[c + 1] + src[d + 1] + 2) >> 2),
                        (byte)((src[a + 2] + src[b + 2] + src[c + 2] + src[d + 2] + 2) >> 2),
                        255);
                }
            }
        });
    }

    public void Dispose()
    {
        Finish();
        _queue.Dispose();
    }

    private readonly record struct Shot(long Sequence, byte[] Pixels, int Width, int Height, int DelayCentiseconds);
}

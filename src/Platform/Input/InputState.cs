using System.Numerics;

namespace PizzaRunner.Platform.Input;

/// <summary>
/// What the player did, as seen by one frame. Hosts feed raw changes through the Feed methods; the engine
/// turns them into this frame's edges at the start of the frame.
/// </summary>
public sealed class InputState
{
    private const int KeySlots = 512;

    private readonly bool[] _keysDown = new bool[KeySlots];
    private readonly bool[] _pendingKeys = new bool[KeySlots];
    private readonly int[] _downList = new int[KeySlots];
    private int _downCount;
    private int _pendingCount;
    private readonly int[] _pendingList = new int[KeySlots];

    private bool _pendingPress;
    private bool _pendingRelease;
    private bool _pointerHeldRaw;
    private bool _pendingMiddlePress;
    private bool _pendingMiddleRelease;
    private bool _middleHeldRaw;
    private Vector2 _rawPosition;

    /// <summary>The primary pointer went down this frame.</summary>
    public bool PointerDown { get; private set; }
    /// <summary>The primary pointer is down (also in the frame it went down).</summary>
    public bool PointerHeld { get; private set; }
    /// <summary>The primary pointer went up this frame.</summary>
    public bool PointerUp { get; private set; }
    public bool MiddleDown { get; private set; }
    public bool MiddleHeld { get; private set; }
    public bool MiddleUp { get; private set; }

    /// <summary>Pointer position in screen pixels, origin at the bottom left, y up.</summary>
    public Vector2 PointerPosition { get; private set; }

    public bool KeyWentDown(Key key)
    {
        int k = (int)key;
        return k > 0 && k < KeySlots && _keysDown[k];
    }

    public void FeedPointerPosition(Vector2 position) => _rawPosition = position;

    public void FeedPointerPress(Vector2 position)
    {
        _rawPosition = position;
        _pendingPress = true;
        _pointerHeldRaw = true;
    }

    public void FeedPointerRelease(Vector2 position)
    {
        _rawPosition = position;
        _pendingRelease = true;
        _pointerHeldRaw = false;
    }

    public void FeedMiddlePress()
    {
        _pendingMiddlePress = true;
        _middleHeldRaw = true;
    }

    public void FeedMiddleRelease()
    {
        _pendingMiddleRelease = true;
        _middleHeldRaw = false;
    }

    public void FeedKeyPress(Key key)
    {
        int k = (int)key;
        if (k <= 0 || k >= KeySlots || _pendingKeys[k])
            return;
        _pendingKeys[k] = true;
        _pendingList[_pendingCount++] = k;
    }

    /// <summary>Turns what was fed since the last frame into this frame's state.</summary>
    internal void BeginFrame()
    {
        for (int i = 0; i < _downCount; i++)
            _keysDown[_downList[i]] = false;
        _downCount = 0;
        for (int i = 0; i < _pendingCount; i++)
        {
            int k = _pendingList[i];
            _pendingKeys[k] = false;
            _keysDown[k] = true;
            _downList[_downCount++] = k;
        }
        _pendingCount = 0;

        PointerDown = _pendingPress;
        PointerUp = _pendingRelease;
        PointerHeld = _pointerHeldRaw;
        _pendingPress = _pendingRelease = false;
        MiddleDown = _pendingMiddlePress;
        MiddleUp = _pendingMiddleRelease;
        MiddleHeld = _middleHeldRaw;
        _pendingMiddlePress = _pendingMiddleRelease = false;
        PointerPosition = _rawPosition;
    }
}

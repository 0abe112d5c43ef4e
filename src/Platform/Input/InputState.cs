using System.Numerics;
using System.Runtime.CompilerServices;
using PizzaRunner.Platform.Core;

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

    // Held keys: what the host last said (raw) and what this frame sees; releases as a list like presses.
    private readonly bool[] _heldRaw = new bool[KeySlots];
    private readonly bool[] _held = new bool[KeySlots];
    private bool _heldChanged;
    private readonly bool[] _keysUp = new bool[KeySlots];
    private readonly bool[] _pendingUp = new bool[KeySlots];
    private readonly int[] _upList = new int[KeySlots];
    private readonly int[] _pendingUpList = new int[KeySlots];
    private int _upCount;
    private int _pendingUpCount;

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

    /// <summary>The key is down (also in the frame it went down); only keys fed as held count, not bare presses.</summary>
    public bool KeyHeld(Key key)
    {
        int k = (int)key;
        return k > 0 && k < KeySlots && _held[k];
    }

    /// <summary>A held key was let go this frame.</summary>
    public bool KeyWentUp(Key key)
    {
        int k = (int)key;
        return k > 0 && k < KeySlots && _keysUp[k];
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

    /// <summary>A key went down and stays held until <see cref="FeedKeyRelease"/>; a key already held presses nothing again.</summary>
    public void FeedKeyDown(Key key)
    {
        int k = (int)key;
        if (k <= 0 || k >= KeySlots || _heldRaw[k])
            return;
        _heldRaw[k] = true;
        _heldChanged = true;
        FeedKeyPress(key);
    }

    /// <summary>A held key was let go; a key that is not held releases nothing.</summary>
    public void FeedKeyRelease(Key key)
    {
        int k = (int)key;
        if (k <= 0 || k >= KeySlots || !_heldRaw[k])
            return;
        _heldRaw[k] = false;
        _heldChanged = true;
        if (_pendingUp[k])
            return;
        _pendingUp[k] = true;
        _pendingUpList[_pendingUpCount++] = k;
    }

    /// <summary>
    /// Takes this frame's press of the primary pointer away, as if it had not happened; the pointer stays
    /// held. Used when a click only ends a pause and must not also reach the game.
    /// </summary>
    internal void SwallowPointerDown() => PointerDown = false;

    /// <summary>Takes this frame's press of a key away.</summary>
    internal void SwallowKey(Key key)
    {
        int k = (int)key;
        if (k > 0 && k < KeySlots)
            _keysDown[k] = false;
    }

    /// <summary>Turns what was fed since the last frame into this frame's state.</summary>
    [MethodImpl(CompileHints.EveryFrame)]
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

        for (int i = 0; i < _upCount; i++)
            _keysUp[_upList[i]] = false;
        _upCount = 0;
        for (int i = 0; i < _pendingUpCount; i++)
        {
            int k = _pendingUpList[i];
            _pendingUp[k] = false;
            _keysUp[k] = true;
            _upList[_upCount++] = k;
        }
        _pendingUpCount = 0;
        // Most frames change no held key: the copy of all slots is made only after one did.
        if (_heldChanged)
        {
            _heldChanged = false;
            Array.Copy(_heldRaw, _held, KeySlots);
        }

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

namespace Cavebloom.Engine.Input;

/// <summary>
/// The keyboard's one reader. Each frame every key pressed is offered to the handlers from the top of the
/// stack down until one takes it; a key nobody on the stack takes goes on to the listeners, in the order
/// they joined. A screen pushes its handler when it opens and removes it when it closes.
/// </summary>
public sealed class FocusStack
{
    private static readonly Key[] AllKeys = Enum.GetValues<Key>();

    private readonly List<IKeyHandler> _stack = new();
    private readonly List<IKeyHandler> _listeners = new();
    private readonly List<IKeyHandler> _offering = new();

    /// <summary>Puts the handler on top; one already on the stack moves there.</summary>
    public void Push(IKeyHandler handler)
    {
        _stack.Remove(handler);
        _stack.Add(handler);
    }

    public void Remove(IKeyHandler handler) => _stack.Remove(handler);

    /// <summary>True when nothing above the handler holds the keyboard.</summary>
    public bool IsTop(IKeyHandler handler) => _stack.Count > 0 && _stack[^1] == handler;

    /// <summary>A handler below every screen: it hears only the keys no handler on the stack took.</summary>
    public void Listen(IKeyHandler listener)
    {
        if (!_listeners.Contains(listener))
        {
            _listeners.Add(listener);
        }
    }

    public void StopListening(IKeyHandler listener) => _listeners.Remove(listener);

    internal void Dispatch(InputState input)
    {
        if (!input.anyKeyHeld)
        {
            return;
        }
        foreach (var key in AllKeys)
        {
            if (input.GetKeyDown(key))
            {
                Offer(key);
            }
        }
    }

    /// <summary>
    /// Walks the handlers there were when the key came; one pushed meanwhile waits for the next key, and
    /// one removed meanwhile (its screen closed) is passed over.
    /// </summary>
    internal void Offer(Key key)
    {
        _offering.Clear();
        for (var i = _stack.Count - 1; i >= 0; i--)
        {
            _offering.Add(_stack[i]);
        }
        var stackCount = _offering.Count;
        _offering.AddRange(_listeners);
        for (var i = 0; i < _offering.Count; i++)
        {
            var handler = _offering[i];
            var stillThere = i < stackCount ? _stack.Contains(handler) : _listeners.Contains(handler);
            if (stillThere && Takes(handler, key))
            {
                return;
            }
        }
    }

    // One failing screen must not stop the frame loop; the key it failed on counts as its own.
    private static bool Takes(IKeyHandler handler, Key key)
    {
        try
        {
            return handler.TakeKey(key);
        }
        catch (Exception e)
        {
            Platform.Logging.Log.Exception(e);
            return true;
        }
    }
}

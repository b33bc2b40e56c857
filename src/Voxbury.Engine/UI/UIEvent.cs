namespace Voxbury.Engine.UI;

/// <summary>
/// A list of handlers called in the order they were added. Handlers may add or remove handlers while being called:
/// the change applies from the next call. A handler that throws is logged and the others still run.
/// </summary>
public sealed class UIEvent
{
    // Replaced, never changed in place, so a call in progress keeps walking the list it started with.
    Action[] handlers = [];

    public int count => handlers.Length;

    public void Add(Action handler)
    {
        if (handler == null)
        {
            Log.Write("UIEvent.Add: null handler ignored");
            return;
        }
        handlers = [.. handlers, handler];
    }

    /// <summary>Removes the last added occurrence of <paramref name="handler"/>; one never added is ignored.</summary>
    public void Remove(Action handler)
    {
        var index = Array.LastIndexOf(handlers, handler);
        if (index < 0)
        {
            return;
        }
        var rest = new Action[handlers.Length - 1];
        Array.Copy(handlers, 0, rest, 0, index);
        Array.Copy(handlers, index + 1, rest, index, rest.Length - index);
        handlers = rest;
    }

    public void RemoveAll() => handlers = [];

    public void Invoke()
    {
        var current = handlers;
        foreach (var handler in current)
        {
            try
            {
                handler();
            }
            catch (Exception ex)
            {
                Log.Exception("UI handler " + handler.Method.Name, ex);
            }
        }
    }
}

using System.Numerics;

namespace Voxbury.Engine.UI;

/// <summary>
/// Plays named states, added with <see cref="AddState"/>, as tweens of
/// this object's canvas group alpha (a group is added when a state needs one), uniform scale and anchored position.
/// A state advances from the frame after it was asked for, on scaled game time unless <see cref="useUnscaledTime"/>,
/// so it stays in step with routines that wait scaled seconds; it lands exactly on its end values and then calls its
/// completion callback once. Playing another state replaces the running one, whose callback is then never called.
/// While a state with an offset plays, it owns the anchored position (the layout's position plus the offset).
/// </summary>
public sealed class UIAnimator : Component
{
    public bool useUnscaledTime;

    /// <summary>A state to play as the object is created (set it in the template, before creation ends).</summary>
    public string? playOnAwake;

    Dictionary<string, UIAnimState>? ownStates;
    UIAnimState? playing;
    Action? onDone;
    float elapsed;
    float alphaStart;
    float scaleStart;
    Vector2 offsetStart;
    Vector2 offset;
    Vector2 rest;

    public string? currentState { get; private set; }

    public bool IsPlaying => playing != null;

    public void AddState(string name, UIAnimState state) => (ownStates ??= new(StringComparer.Ordinal))[name] = state;

    public void Play(string stateName, Action? onComplete = null)
    {
        var state = Find(stateName);
        if (state == null)
        {
            Log.Write("UIAnimator on " + gameObject.name + ": no state " + stateName);
            playing = null;
            onDone = null;
            Call(onComplete);
            return;
        }
        playing = state;
        currentState = stateName;
        onDone = onComplete;
        elapsed = 0;
        alphaStart = GetComponent<CanvasGroup>()?.alpha ?? 1f;
        scaleStart = transform.localScale.X;
        offsetStart = offset;
        rest = GetComponent<RectTransform>() is { } rt ? rt.anchoredPosition - offset : Vector2.Zero;
        if (state.interactable is { } interactable)
        {
            Group().interactable = interactable;
        }
        Apply(0);
        if (state.duration <= 0)
        {
            Finish();
        }
    }

    /// <summary>The state machine's cross-fade; states here are tweens from the current values, so it is a plain <see cref="Play"/>.</summary>
    public void CrossFade(string stateName, float transitionSeconds) => Play(stateName);

    /// <summary>Stops where it is, without the completion callback.</summary>
    public void Stop()
    {
        playing = null;
        onDone = null;
    }

    protected override void Awake()
    {
        if (!string.IsNullOrEmpty(playOnAwake))
        {
            Play(playOnAwake);
        }
    }

    protected override void Update()
    {
        if (playing == null)
        {
            return;
        }
        elapsed += useUnscaledTime ? Time.unscaledDeltaTime : Time.deltaTime;
        if (elapsed >= playing.duration)
        {
            Finish();
        }
        else
        {
            Apply(elapsed / playing.duration);
        }
    }

    void Finish()
    {
        Apply(1);
        var done = onDone;
        playing = null;
        onDone = null;
        Call(done);
    }

    void Apply(float t)
    {
        var state = playing!;
        var k = UIAnimState.Ease(state.ease, t);
        if (state.alphaTo is { } alphaTo)
        {
            Group().alpha = Lerp(state.alphaFrom ?? alphaStart, alphaTo, k);
        }
        if (state.scaleTo is { } scaleTo)
        {
            var s = Lerp(state.scaleFrom ?? scaleStart, scaleTo, k);
            transform.localScale = new Vector3(s, s, s);
        }
        if (state.offsetTo is { } offsetTo && GetComponent<RectTransform>() is { } rt)
        {
            offset = t >= 1 ? offsetTo : Vector2.Lerp(state.offsetFrom ?? offsetStart, offsetTo, k);
            rt.anchoredPosition = rest + offset;
        }
    }

    UIAnimState? Find(string name)
    {
        if (string.IsNullOrEmpty(name))
        {
            return null;
        }
        return ownStates != null && ownStates.TryGetValue(name, out var own) ? own : null;
    }

    CanvasGroup Group() => GetComponent<CanvasGroup>() ?? gameObject.AddComponent<CanvasGroup>();

    void Call(Action? callback)
    {
        try
        {
            callback?.Invoke();
        }
        catch (Exception ex)
        {
            Log.Exception("UIAnimator " + gameObject.name + " completion", ex);
        }
    }

    // Exactly the end value at t = 1, so a finished state leaves no rounding behind.
    static float Lerp(float a, float b, float t) => t >= 1 ? b : a + (b - a) * t;
}

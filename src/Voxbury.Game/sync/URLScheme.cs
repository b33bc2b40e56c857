using Voxbury.Engine;
using Voxbury.Game.State;

namespace Voxbury.Game.Sync;

/// <summary>
/// Deep links opened with the game's scheme. A link arrives through <see cref="onOpenUrl"/> while the game runs
/// (handed over by a second start of the game), or waits under "URLScheme_url" until the game comes back.
/// </summary>
public sealed class URLScheme : Component
{
    public const string URLPrefix = "voxbury";
    public const string PrefKey = "URLScheme_url";
    public static Action<string>? callback;
    static URLScheme? instance;
    static readonly System.Collections.Concurrent.ConcurrentQueue<string> incoming = new();
    bool paused;

    public static void SetCallback(Action<string>? cb)
    {
        RefChecks();
        callback = cb;
        checkUrl();
    }

    /// <summary>Creates, once, the object that receives links while the game runs.</summary>
    public static void RefChecks()
    {
        if (instance == null || instance.gameObject.destroyed)
        {
            instance = new SceneObject("URLScheme").AddComponent<URLScheme>();
        }
    }

    /// <summary>Hands a stored link to the callback once, deleting it first.</summary>
    public static void checkUrl()
    {
        if (callback == null)
        {
            return;
        }
        QMUtils.Log("URLScheme: CheckURL:" + PlayerPrefs.GetString(PrefKey, ""));
        if (!PlayerPrefs.HasKey(PrefKey))
        {
            return;
        }
        var url = PlayerPrefs.GetString(PrefKey);
        PlayerPrefs.DeleteKey(PrefKey);
        PlayerPrefs.Save();
        callback(url);
    }

    public void onOpenUrl(string msg)
    {
        QMUtils.Log("URLScheme: onOpenUrl:" + msg);
        callback?.Invoke(msg);
    }

    /// <summary>A link from outside: handed on at once when the game runs, kept for its return otherwise.</summary>
    public static void Deliver(string url)
    {
        if (instance != null && callback != null && !instance.paused)
        {
            instance.onOpenUrl(url);
        }
        else
        {
            PlayerPrefs.SetString(PrefKey, url);
        }
    }

    /// <summary>A link from another thread (a second start of the game handing it over); delivered on the next frame.</summary>
    public static void Enqueue(string url) => incoming.Enqueue(url);

    protected override void Update()
    {
        while (incoming.TryDequeue(out var url))
        {
            Deliver(url);
        }
    }

    protected override void OnApplicationPause(bool paused)
    {
        QMUtils.Log("Paused: " + paused);
        this.paused = paused;
        if (!paused)
        {
            checkUrl();
        }
    }

    internal static void ResetState()
    {
        callback = null;
        instance = null;
        incoming.Clear();
    }
}

namespace Voxbury.Game.Services;

/// <summary>Rewarded video. The desktop has no ad network yet; the city's calls are kept in their place.</summary>
public static class QMAdManager
{
    public static void Init() { }

    public static void TryCache() { }
}

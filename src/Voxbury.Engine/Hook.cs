namespace Voxbury.Engine;

/// <summary>The lifecycle calls the scene makes on a component.</summary>
internal enum Hook
{
    Awake,
    Start,
    Update,
    LateUpdate,
    OnDestroy,
    Pause,
    Resume,
}

using Voxbury.Engine;

namespace Voxbury.Game.Cities;

public sealed partial class City
{
    static bool _shadowsDisabled;

    /// <summary>The player's shadow setting; switching it turns the city's sun shadows off or to hard shadows at once.</summary>
    public static bool shadowsDisabled
    {
        get => _shadowsDisabled;
        set
        {
            _shadowsDisabled = value;
            if (instance == null)
            {
                return;
            }
            instance.dirLight ??= SceneObject.Find("Sun")?.GetComponent<Light>();
            if (instance.dirLight != null)
            {
                instance.dirLight.shadows = value ? LightShadows.None : LightShadows.Hard;
            }
        }
    }
}

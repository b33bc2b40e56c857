/*
 * Lists the shadow settings a Light can hold; new lights start at None.
 */
namespace Voxbury.Engine;

public enum LightShadows
{
    None,
    Hard,
    Soft,
}

/*
 * Picks one of two rectangle axes; an unset value means Horizontal.
 */
namespace Voxbury.Engine.UI;

public enum RectAxis
{
    Horizontal,
    Vertical,
}

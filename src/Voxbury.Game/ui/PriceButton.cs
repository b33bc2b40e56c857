using Voxbury.Game.UI.Kit;

namespace Voxbury.Game.UI;

/// <summary>
/// The buy buttons of the vehicle and bank lists. Their rows are light, so a price the player cannot pay yet turns dark
/// on the faded button instead of fading with it: the player can still read how much to save up.
/// </summary>
internal static class PriceButton
{
    const float WaitingInkAlpha = 0.8f;

    public static void SetAffordable(TextButton button, bool affordable)
    {
        button.SetEnabled(affordable);
        var ink = affordable ? Theme.White : Theme.Ink with { a = WaitingInkAlpha };
        button.caption.color = ink;
        if (button.title != null)
        {
            button.title.color = ink;
        }
    }
}

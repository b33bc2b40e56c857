using Voxbury.Engine;
using Voxbury.Game.Cities;
using Voxbury.Game.Content;
using Voxbury.Game.Operations;
using Voxbury.Game.UI.Kit;

namespace Voxbury.Game.UI;

/// <summary>
/// One upgrade of the upgrade list: its texts, its next price, whether it can be bought, and the buy button's
/// hold-to-repeat, which buys at once, then after 0.5 s, 0.25 s, 0.125 s and every 0.1 s while held.
/// </summary>
public sealed class UListItem
{
    public const long startRepeatDelay = 5_000_000;
    public const long minRepeatDelay = 1_000_000;

    const string BuilderBots = "ab11";

    // The list wears the theme of every other panel: light rows, the accent band, the confirm green buttons.
    public static readonly Color4 CityBGColor = Theme.Light;
    public static readonly Color4 EpicBGColor = Theme.Light;
    public static readonly Color4 btnUpColor = Theme.Confirm;
    public static readonly Color4 btnDownColor = Theme.ConfirmPressed;
    public static readonly Color4 btnDisabledColor = Theme.DisabledFace;

    public UListItem(UpgradeRow uDef) => def = uDef;

    public UpgradeRow def { get; }

    public string id => def.Id;

    public int tier => def.Tier;

    public int max => def.Max;

    public int count => UpgradeDefs.Count(def);

    public double nextCost => UpgradeDefs.NextCost(def);

    public bool isPressing { get; private set; }

    /// <summary>Monotonic ticks of the last step bought while held: a corrected wall clock neither rushes nor stalls the repeat.</summary>
    public long lastTriggerTicks { get; private set; }

    public long curRepeatDelay { get; private set; } = startRepeatDelay;

    public bool IsEpic() => tier == 0;

    /// <summary>The tier is open: game upgrades and tier 1 always, a later tier once the city is far enough and the tier before is done.</summary>
    public bool IsAvailable() => UpgradeDefs.IsTierAvailable(tier);

    /// <summary>The buy button takes presses: available, not complete and affordable.</summary>
    public bool IsAvail() => UpgradeDefs.CanBuy(def);

    public bool IsComplete() => count >= max;

    public string Title() => def.Title[City.WorldNum()];

    /// <summary>
    /// The current effect, "[amt]" being the count times the step it shows; the builder bots' is how often they build
    /// (every 10 s after the first purchase, then a second less each), and before the first there are none.
    /// </summary>
    public string Description()
    {
        if (id == BuilderBots)
        {
            return count == 0 ? "No auto construction yet" : def.Desc[City.WorldNum()].Replace("[amt]", Markup.Whole(BotInterval()), StringComparison.Ordinal);
        }
        return def.Desc[City.WorldNum()].Replace("[amt]", Markup.Whole(count * def.DispDelta), StringComparison.Ordinal);
    }

    /// <summary>The builder bots' button says how often they build: "Every 10s" before the first, then the row's own text.</summary>
    public string ButtonLabel()
    {
        if (id == BuilderBots)
        {
            return count == 0 ? "Every 10s" : def.Btn.Replace("[amt]", Markup.Whole(BotInterval()), StringComparison.Ordinal);
        }
        return def.Btn;
    }

    /// <summary>Seconds between the builder bots' constructions: 11 less the seconds bought.</summary>
    int BotInterval() => 11 - count * def.DispDelta;

    /// <summary>The price with its currency's sprite, empty once the upgrade is complete.</summary>
    public string CostLabel()
    {
        if (IsComplete())
        {
            return "";
        }
        var cost = nextCost;
        return "<sprite=" + (IsEpic() ? "2" : "1") + ">" + Hud.Amount(cost);
    }

    public Color4 ButtonColor() => !IsAvail() ? btnDisabledColor : isPressing ? btnDownColor : btnUpColor;

    public void OnButtonDown()
    {
        isPressing = true;
        curRepeatDelay = startRepeatDelay;
        if (IsAvail())
        {
            HandleUpgradeButton();
            lastTriggerTicks = GameClock.MonotonicTicks;
        }
    }

    public void OnButtonUp() => isPressing = false;

    /// <summary>Each frame: while held, the next step follows once the current delay has passed, and the delay halves down to 0.1 s.</summary>
    public void Tick()
    {
        if (!isPressing || !IsAvail())
        {
            return;
        }
        var now = GameClock.MonotonicTicks;
        if (now - lastTriggerTicks >= curRepeatDelay)
        {
            HandleUpgradeButton();
            lastTriggerTicks = now;
            curRepeatDelay = Math.Max(curRepeatDelay / 2, minRepeatDelay);
        }
    }

    /// <summary>Buys one step; holding stops by itself at the last one.</summary>
    public void HandleUpgradeButton()
    {
        if (!Upgrades.Buy(def).Done)
        {
            return;
        }
        UpgradeList.upgradeMade = true;
        if (IsComplete())
        {
            OnButtonUp();
        }
    }
}

/*
 * Turns the player's and city's state into the HUD's texts, and rewrites a label only when its
 * printed value changes. Each refresh method works out the current value, compares it with the
 * matching shown field, and on a difference stores it and sets the text. UpdatePop also drives the
 * goal bar and the level button's look. The public string methods read the live state and leave
 * the shown fields alone, so calling them does not affect the next refresh.
 */
using System.Globalization;
using Voxbury.Engine;
using Voxbury.Game.Cities;
using Voxbury.Game.Operations;
using Voxbury.Game.State;
using Voxbury.Game.UI.Kit;

namespace Voxbury.Game.UI;

public sealed partial class Hud
{
    static readonly Color4 GoalReachedFill = new(0, 1, 0, 1);

    // What each label shows now; a label's text is rebuilt only when what it prints moves (amounts: see Shown). NaN
    // and the minimum values stand for "never written", so the first refresh always writes.
    int shownCity = int.MinValue;
    (int, double) shownCoins = (0, double.NaN);
    (int, double) shownBux = (0, double.NaN);
    (int, double) shownRate = (0, double.NaN);
    int shownKeyPercent = int.MinValue;
    int shownKeysEarned = int.MinValue;
    double shownPop = double.NaN;
    int shownLvl = int.MinValue;
    int shownBuild = int.MinValue;
    long shownBoost = long.MinValue;
    (int, double) shownPig = (0, double.NaN);
    float shownFps = float.NaN;

    // The build label's states besides a count of constructions left.
    const int BuildNoCity = -2;
    /// <summary>
    /// Both states are negative so that they cannot be mistaken for a count of constructions left,
    /// which must therefore never be negative.
    /// </summary>
    const int BuildBuyLand = -1;

    // Seconds shown by the double-time clock while Double Time never ends.
    const long BoostEndless = -1;

    public string CoinStr()
    {
        var coins = Player.coins;
        return "<sprite=1>" + TopFigure(coins, true);
    }

    public string BuxStr()
    {
        var bux = Player.bux;
        return "<b>" + Markup.Inked("+", Markup.PlusInk) + "</b>  <sprite=2>" + Amount(bux);
    }

    /// <summary>
    /// The key bonus is added only above zero, so a player who has never had keys sees the bare
    /// rate.
    /// </summary>
    public string RateStr()
    {
        var r = EarnRate();
        var text = PreSufStr(r) + Markup.Ink(Markup.SuffixInk) + NumSuffix(r, false) + "<size=-6>/sec";
        var k = KeyPercent();
        return k > 0 ? text + Markup.Ink(Markup.GainInk) + " <cspace=-1>(+" + Markup.Whole(k) + "%)" : text;
    }

    public string PopStr()
    {
        if (City.instance is not { } city)
        {
            return "<sprite=0>0";
        }
        var p = city.GetPopulation();
        return "<sprite=0>" + TopFigure(p, false);
    }

    /// <summary>A figure of the top card: the number, then its suffix smaller and in the suffix blue.</summary>
    static string TopFigure(double amount, bool longVer) => PreSufStr(amount) + "<size=-10>" + Markup.Ink(Markup.SuffixInk) + NumSuffix(amount, longVer);

    public string KeyStr() => "+" + KeysEarnedNow().ToString(CultureInfo.InvariantCulture);

    public string BuildStr() => BuildText(BuildState());

    /// <summary>Refreshes the population label, the level label and the population bar towards the city's goal.</summary>
    public void UpdatePop()
    {
        // With no city loaded the population counts as 0, which matches the text PopStr gives in
        // that case.
        var pop = City.instance?.GetPopulation() ?? 0;
        if (pop != shownPop)
        {
            shownPop = pop;
            popText.text = PopStr();
        }
        SetCityLvl(Player.cityLvl);
        var limit = PopLimit();
        // The test on the limit avoids dividing by zero when the level has no goal. A population
        // of 750 towards 1,000 fills 0.75 of the bar, and anything past the goal stays at 1.
        var share = limit > 0 ? (float)Math.Min(1, pop / limit) : 0;
        if (lvlBarFill.anchorMax.X != share || lvlBarFill.anchorMax.Y != 1)
        {
            lvlBarFill.anchorMax = new(share, 1);
        }
        // Runs on every call, even when the population is unchanged, because the goal moves with
        // the city level. Without the limit test, a population of 0 would count as reaching a
        // missing goal of 0.
        if (limit > 0 && pop >= limit)
        {
            lvlFillImage.color = GoalReachedFill;
            HudPicture.Of(competedLevelButtonImage).ApplyTo(levelButtonImage);
            if (Player.keys == 0 && Player.keysSpent == 0 && Player.cityLvl == 1)
            {
                // The first time a player can move on, the level button asks for attention.
                attractLvl = true;
            }
        }
        else
        {
            // Goes through the setter, not the bare flag, because the setter also calls UnAttract
            // on the button.
            SetLvlAttract(false);
            lvlFillImage.color = origLvlFillColor;
            origLevelButtonSprite.ApplyTo(levelButtonImage);
        }
    }

    public void SetCityLvl(int lvl)
    {
        if (lvl != shownLvl)
        {
            shownLvl = lvl;
            lvlText.text = lvl.ToString(CultureInfo.InvariantCulture);
        }
    }

    /// <summary>The current city's population goal; 0 for a level outside the table.</summary>
    static double PopLimit()
    {
        // Levels start at 1 and the table at 0. The unsigned cast checks both ends at once: level
        // 0 gives index -1, which becomes a huge number and fails the comparison.
        var index = Player.cityLvl - 1;
        return (uint)index < (uint)City.popLimits.Length ? City.popLimits[index] : 0;
    }

    /// <summary>
    /// Scaled by the game's speed so that the label tells earnings per real second: at a time scale
    /// of 2 it shows twice the stored rate.
    /// </summary>
    static double EarnRate() => Player.earnRate * Time.timeScale;

    /// <summary>The earnings bonus of all keys, in whole percent.</summary>
    static int KeyPercent() => (int)MathF.Round((float)Player.keys + (float)Player.keysSpent);

    static int KeysEarnedNow() => City.instance?.KeysEarned() ?? 0;

    static int BuildState()
    {
        if (City.instance is not { } city)
        {
            return BuildNoCity;
        }
        // Checked before the count, so a city whose lots have no levels yet asks for land instead
        // of showing a number.
        if (city.totalLotLvls == 0)
        {
            return BuildBuyLand;
        }
        return Constructions.Left(city);
    }

    static string BuildText(int state) => state switch
    {
        BuildNoCity => "<sprite=1>1,000",
        BuildBuyLand => Markup.Ink(Markup.AlarmInk) + "Buy Land!",
        _ => "Build: " + state.ToString(CultureInfo.InvariantCulture),
    };

    void RefreshTopLabels()
    {
        var city = Player.cityLvl;
        if (city != shownCity)
        {
            shownCity = city;
            var index = city - 1;
            cnameText.text = (uint)index < (uint)City.cityNames.Length ? City.cityNames[index] : "";
        }
        // The pairs compare member by member with !=, and NaN differs from every number, so the
        // first refresh writes. Coin changes too small to alter the printed figure leave the label
        // alone.
        if (Shown(Player.coins) != shownCoins)
        {
            shownCoins = Shown(Player.coins);
            coinText.text = CoinStr();
        }
        if (Shown(Player.bux) != shownBux)
        {
            shownBux = Shown(Player.bux);
            buxText.text = BuxStr();
        }
        var rate = EarnRate();
        var percent = KeyPercent();
        // The percentage is compared as well because RateStr prints both, and a change in keys
        // need not move the rate's printed figure.
        if (Shown(rate) != shownRate || percent != shownKeyPercent)
        {
            shownRate = Shown(rate);
            shownKeyPercent = percent;
            earnText.text = RateStr();
        }
        var keys = KeysEarnedNow();
        if (keys != shownKeysEarned)
        {
            shownKeysEarned = keys;
            keyText.text = KeyStr();
        }
    }

    void RefreshBuildLabel()
    {
        var state = BuildState();
        if (state != shownBuild)
        {
            shownBuild = state;
            buildText.text = BuildText(state);
        }
    }

    void RefreshBoostLabel()
    {
        // Whole seconds only, so 59.9 and 59.2 both count as 59 and the clock's text is rebuilt
        // about once a second, not every frame.
        var seconds = Player.infinite ? BoostEndless : (long)Math.Truncate(Player.boostLeft);
        if (seconds != shownBoost)
        {
            shownBoost = seconds;
            boostTimeText.text = seconds == BoostEndless ? "2x" : QMUtils.secondsToString(seconds);
        }
    }

    void RefreshPigLabel()
    {
        if (Shown(Player.pig) != shownPig)
        {
            shownPig = Shown(Player.pig);
            pigCountText.text = Amount(Player.pig);
        }
    }
}

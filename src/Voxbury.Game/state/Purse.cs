using Voxbury.Engine;

namespace Voxbury.Game.State;

/// <summary>
/// The one place the player's coins, bux and keys change: a payment happens whole or not at all and says why not;
/// what the player receives is checked before it is added, so one bad amount cannot poison the purse.
/// </summary>
public static class Purse
{
    public static double Balance(Currency currency) => currency switch
    {
        Currency.Coins => Player.coins,
        Currency.Bux => Player.bux,
        _ => Player.keys,
    };

    /// <summary>
    /// Coins and keys must cover the price; bux are compared as the whole numbers the player sees (halves to even), so
    /// 49.5 bux pay a 50 bux price.
    /// </summary>
    public static bool CanPay(Currency currency, double price) =>
        IsAmount(price) && (currency == Currency.Bux ? Whole(Player.bux) >= Whole(price) : Balance(currency) >= price);

    /// <summary>Takes <paramref name="price"/> when the purse covers it; a bux payment never leaves less than nothing.</summary>
    public static OperationResult Pay(Currency currency, double price)
    {
        if (!IsAmount(price))
        {
            Log.Write("purse: refused a price of " + price + " " + Name(currency));
            return OperationResult.Refused("That price is not right");
        }
        if (!CanPay(currency, price))
        {
            return OperationResult.Refused("Not enough " + Name(currency));
        }
        // The whole-number rule lets 49.5 bux pay 50: the half a bux short is forgiven rather than owed.
        Set(currency, Math.Max(0, Balance(currency) - price));
        return OperationResult.Ok;
    }

    /// <summary>Adds what the player earned or was given; a negative or non-finite amount is logged and left out.</summary>
    public static void Receive(Currency currency, double amount)
    {
        if (!IsAmount(amount))
        {
            Log.Write("purse: refused to receive " + amount + " " + Name(currency));
            return;
        }
        Set(currency, Balance(currency) + amount);
    }

    /// <summary>A new city (or prestige) starts the coins again from its fixed amount.</summary>
    public static void StartCoinsAt(double coins) => Set(Currency.Coins, coins);

    /// <summary>Coins spent past zero are forgiven before the next earnings are paid.</summary>
    public static void ClearDebt()
    {
        if (Player.coins < 0)
        {
            Player.coins = 0;
        }
    }

    /// <summary>A loaded save replaces the purse wholesale; its reader has already checked the values.</summary>
    public static void Restore(double coins, double bux, double keys)
    {
        Player.coins = coins;
        Player.bux = bux;
        Player.keys = keys;
    }

    public static string Name(Currency currency) => currency switch
    {
        Currency.Coins => "coins",
        Currency.Bux => "bux",
        _ => "keys",
    };

    static void Set(Currency currency, double value)
    {
        switch (currency)
        {
            case Currency.Coins: Player.coins = value; break;
            case Currency.Bux: Player.bux = value; break;
            default: Player.keys = value; break;
        }
    }

    static bool IsAmount(double amount) => double.IsFinite(amount) && amount >= 0;

    static double Whole(double amount) => Math.Round(amount, MidpointRounding.ToEven);
}

/*
 * Checks Purse.Pay and Purse.Receive against balances set with Purse.Restore. The test class is
 * constructed anew for each row, so the reset in its constructor keeps rows from seeing each
 * other's static state.
 */
using Voxbury.Game;
using Voxbury.Game.State;
using Voxbury.Tests.Support;

namespace Voxbury.Tests.Operations;

[Collection(GameStateCollection.Name)]
public sealed class PurseTests
{
    public PurseTests() => GameReset.All();

    [Theory]
    [InlineData(Currency.Coins, 100.0, 100.0, true, 0.0)]
    [InlineData(Currency.Coins, 99.99, 100.0, false, 99.99)]
    [InlineData(Currency.Bux, 50.5, 50.0, true, 0.5)]
    // Bux count as the whole number shown: 49.5 shows as 50 and pays 50, and the half short is not owed.
    [InlineData(Currency.Bux, 49.5, 50.0, true, 0.0)]
    [InlineData(Currency.Bux, 49.4, 50.0, false, 49.4)]
    [InlineData(Currency.Bux, 18.6, 18.75, true, 0.0)]
    [InlineData(Currency.Keys, 3.0, 4.0, false, 3.0)]
    public void APaymentIsWholeOrNothing(Currency currency, double held, double price, bool paid, double left)
    {
        Purse.Restore(currency == Currency.Coins ? held : 7, currency == Currency.Bux ? held : 7, currency == Currency.Keys ? held : 7);

        var result = Purse.Pay(currency, price);

        Assert.Equal(paid, result.Done);
        Assert.Equal(paid ? "" : "Not enough " + Purse.Name(currency), result.Why);
        // For example, 18.6 bux show as 19, which covers 18.75, and the balance ends at 0 rather
        // than at -0.15.
        Assert.Equal(left, Purse.Balance(currency), 9);
        // The two currencies not under test start at 7 each, so their sum must still be 14 whether
        // or not the payment went through.
        Assert.Equal(3 * 7 - 7, new[] { Player.coins, Player.bux, Player.keys }.Sum() - Purse.Balance(currency));
    }

    [Theory]
    [InlineData(double.NaN)]
    [InlineData(double.PositiveInfinity)]
    [InlineData(-5.0)]
    public void ABadAmountNeitherPaysNorIsReceived(double amount)
    {
        Purse.Restore(100, 10, 1);

        // Paying uses coins and receiving uses bux, so a wrong change to one cannot cancel a wrong
        // change to the other.
        Assert.False(Purse.Pay(Currency.Coins, amount).Done);
        Purse.Receive(Currency.Bux, amount);

        Assert.Equal((100.0, 10.0, 1.0), (Player.coins, Player.bux, Player.keys));
    }
}

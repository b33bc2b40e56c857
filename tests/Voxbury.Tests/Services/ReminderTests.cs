/*
 * Sends application pauses through Scene and reads what QMNotificationManager asked of the fake
 * service, which records scheduled reminders by id and the ids cancelled. The manager also stores
 * the ids in PlayerPrefs as text such as "1,2,", and later cancelling works from that text. Tests
 * that pause must call Open first, since it creates the city and installs the fake.
 */
using Voxbury.Engine;
using Voxbury.Game.Cities;
using Voxbury.Game.Content;
using Voxbury.Game.Services;
using Voxbury.Game.State;
using Voxbury.Tests.Support;

namespace Voxbury.Tests.Services;

/// <summary>The reminders a pause leaves behind and a return takes away, against a service that only remembers.</summary>
[Collection(GameStateCollection.Name)]
public sealed class ReminderTests
{
    static readonly (int size, ZoneType zone)[] NoBank = [(32, ZoneType.None), (32, ZoneType.Cityhall)];

    readonly FakeNotifications service = new();
    TestCity test = null!;

    void Open((int, ZoneType)[]? layout = null)
    {
        test = TestCity.Create(layout);
        QMNotificationManager.service = service;
    }

    static void Pause(bool paused) => Scene.SendApplicationPause(paused);

    /// <summary>
    /// In these rows the bank takes 15 minutes per level to fill, so level 3 gives 45. The last row
    /// has no bank lot, so its level is unused and the bank reminder is due at once.
    /// </summary>
    [Theory]
    [InlineData(1, false, 15 * 60)]
    [InlineData(3, false, 45 * 60)]
    [InlineData(0, true, 0)]
    public void APauseSchedulesTheBankAndTheGiftReminders(int bankLevel, bool noBank, int bankSeconds)
    {
        Open(noBank ? NoBank : null);
        if (TestCity.city.bankLot is { } bank)
        {
            bank.lotLvl = bankLevel;
        }
        var now = GameClock.UtcNow;

        Pause(true);

        // ToDictionary throws on a repeated key, so this also requires that no two reminders share
        // a text.
        var byBody = service.scheduled.Values.ToDictionary(r => r.body, r => r.fireUtc);
        Assert.Equal(now.AddSeconds(bankSeconds), byBody["Your city's bank vault is full!"]);
        Assert.Equal(now.AddDays(7), byBody["You have a new special building!"]);
        Assert.Equal("1,2,", PlayerPrefs.GetString(QMNotificationManager.IdsKey));
    }

    [Fact]
    public void NoGiftReminderOnceEverySpecialBuildingIsUnlocked()
    {
        Open();
        foreach (var row in BuildingDefs.BuildingInfoList(true, false))
        {
            // An entry for every special building leaves no gift to announce, so only the bank
            // reminder remains.
            Player.buildings[row.Fab] = 1;
        }

        Pause(true);

        Assert.Equal(["Your city's bank vault is full!"], service.scheduled.Values.Select(r => r.body));
    }

    [Fact]
    public void TwoPausesLeaveOnlyTheSecondPausesReminders()
    {
        Open();
        Pause(true);
        // With no return in between, the second pause itself must cancel ids 1 and 2. New
        // reminders go on with 3 and 4 instead of reusing the old numbers.
        Pause(true);

        Assert.Equal([1, 2], service.cancelled);
        Assert.Equal([3, 4], service.scheduled.Keys.Order());
        Assert.Equal("3,4,", PlayerPrefs.GetString(QMNotificationManager.IdsKey));
    }

    [Fact]
    public void WithRemindersOffAPauseSchedulesNothing()
    {
        Open();
        QMNotificationManager.notesDisabled = true;

        Pause(true);

        Assert.Empty(service.scheduled);
        Assert.Equal("", PlayerPrefs.GetString(QMNotificationManager.IdsKey));
        Assert.Equal(1, PlayerPrefs.GetInt(QMNotificationManager.DisabledKey));
    }

    [Fact]
    public void TheStoredSwitchIsReadWhenTheCityStarts()
    {
        PlayerPrefs.ResetForTests();
        // The switch has to be stored before Init, which is what reads it.
        PlayerPrefs.SetInt(QMNotificationManager.DisabledKey, 1);

        QMNotificationManager.Init();

        Assert.True(QMNotificationManager.notesDisabled);
    }

    /// <summary>
    /// Ids are parsed one by one: "x" is skipped, and so is 99999999999, which exceeds the int
    /// maximum of 2147483647, while the valid ids beside them are still cancelled. A missing final
    /// comma does no harm.
    /// </summary>
    [Theory]
    [InlineData("3,x,4,", new[] { 3, 4 })]
    [InlineData("7", new[] { 7 })]
    [InlineData(",,", new int[0])]
    [InlineData("99999999999,5,", new[] { 5 })]
    public void CancellingSkipsIdsThatAreNotWholeNumbersAndStillClearsTheList(string stored, int[] cancelled)
    {
        Open();
        PlayerPrefs.SetString(QMNotificationManager.IdsKey, stored);

        QMNotificationManager.CancelAllNotifications();

        Assert.Equal(cancelled, service.cancelled);
        Assert.Equal("", PlayerPrefs.GetString(QMNotificationManager.IdsKey));
    }

    [Fact]
    public void ComingBackTakesTheRemindersAwayAndPaysTheAbsence()
    {
        Open();
        // A finished residential lot gives the city income, without which the absence would have
        // nothing to pay.
        TestCity.Buy(0, ZoneType.Residential);
        test.FinishConstructions();
        Pause(true);
        test.clock.Advance(TimeSpan.FromSeconds(30));
        // Read after the pause and before the return, so a higher balance can come only from the
        // return.
        var coins = Player.coins;

        Pause(false);

        Assert.Empty(service.scheduled);
        Assert.Equal("", PlayerPrefs.GetString(QMNotificationManager.IdsKey));
        Assert.True(Player.coins > coins);
        // The save guard starts again from the return.
        Assert.Equal(0, City.AwakeTickTime());
    }
}

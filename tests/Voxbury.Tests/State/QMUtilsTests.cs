/*
 * Pins the exact results of the game's small helpers: durations and numbers as text, hashes,
 * versions, dictionary lookups, base 26, Unix time, logging, colours, the attract turn and screen
 * rectangles. Most are pure functions checked by tables whose rows sit on the boundaries where the
 * result changes. The attract tests depend on the clock, so they build a scene at a chosen
 * instant; the game clock is put back to system time after each test case.
 */
using System.Collections.Concurrent;
using System.Numerics;
using System.Text.Json;
using Voxbury.Engine;
using Voxbury.Engine.UI;
using Voxbury.Game;
using Voxbury.Game.State;
using Voxbury.Tests.Support;

namespace Voxbury.Tests.State;

[Collection(GameStateCollection.Name)]
public sealed class QMUtilsTests : IDisposable
{
    public QMUtilsTests() => GameReset.All();

    /// <summary>
    /// xUnit disposes the instance after each case, even a failed one, so the clock is restored
    /// before another test runs.
    /// </summary>
    public void Dispose() => GameClock.UseSystem();

    /// <summary>
    /// Whole minutes decide the unit. Up to 60 they print as minutes, so 3659 s is still "60m"; 61
    /// to 1440 print as hours and minutes, so 86459 s is "24h"; from 1441 on, days and hours, with
    /// leftover minutes dropped. Zero is not yet done; only negatives are.
    /// </summary>
    [Theory]
    [InlineData(long.MinValue, "DONE!")]
    [InlineData(-1, "DONE!")]
    [InlineData(0, "< 1m")]
    [InlineData(59, "< 1m")]
    [InlineData(60, "1m")]
    [InlineData(119, "1m")]
    [InlineData(3600, "60m")]
    [InlineData(3659, "60m")]
    [InlineData(3660, "1h 1m")]
    [InlineData(7200, "2h")]
    [InlineData(7259, "2h")]
    [InlineData(86340, "23h 59m")]
    [InlineData(86459, "24h")]
    [InlineData(86460, "1d")]
    [InlineData(90000, "1d 1h")]
    [InlineData(172800, "2d")]
    [InlineData(172799, "1d 23h")]
    [InlineData(8640000, "100d")]
    public void SecondsToStringAtTheUnitBoundaries(long seconds, string text) =>
        Assert.Equal(text, QMUtils.secondsToString(seconds));

    /// <summary>
    /// The digest of "a" begins with 0, which hex output without two-digit padding would lose. "é"
    /// is two bytes in UTF-8, so another encoding would give another digest.
    /// </summary>
    [Theory]
    [InlineData("", "d41d8cd98f00b204e9800998ecf8427e")]
    [InlineData("a", "0cc175b9c0f1b6a831c399e269772661")]
    [InlineData("Voxbury", "124ce8bfa410f6538c739457bd00d230")]
    [InlineData("é", "66ddcd97cfdeabb2f6fb8a999b4bc76f")]
    public void Md5IsLowerCaseHexOfTheUtf8BytesWithLeadingZeros(string input, string digest) =>
        Assert.Equal(digest, QMUtils.CalculateMD5Hash(input));

    /// <summary>
    /// Minor is a number, not a decimal fraction: "2.5" is 2 × 100 + 5 = 205. Parts after the
    /// second are ignored. A part that is not a plain number, has a sign or overflows counts as 0,
    /// so "99999999999.1" gives 1. A minor of 100 carries over: "1.100" equals 200.
    /// </summary>
    [Theory]
    [InlineData("1.23", 123)]
    [InlineData("2.5", 205)]
    [InlineData("3", 300)]
    [InlineData("1.2.7", 102)]
    [InlineData("1.100", 200)]
    [InlineData("abc", 0)]
    [InlineData("1.x", 100)]
    [InlineData("x.5", 5)]
    [InlineData("1.-2", 100)]
    [InlineData("99999999999.1", 1)]
    [InlineData(".", 0)]
    [InlineData("", 0)]
    [InlineData(null, 0)]
    public void VersionNumberIsMajorTimesHundredPlusMinor(string? version, int number) =>
        Assert.Equal(number, QMUtils.versionStrToInt(version));

    [Theory]
    [InlineData(5)]
    [InlineData(5.0)]
    [InlineData(true)]
    [InlineData(null)]
    public void DictionaryItemGivesTheDefaultForValuesThatAreNotText(object? value)
    {
        var dict = new Dictionary<string, object?> { ["k"] = value };
        Assert.Equal("dflt", QMUtils.DictionaryItem(dict, "k", "dflt"));
    }

    [Fact]
    public void DictionaryItemReadsTextAndFallsBackForMissingKeysNestedObjectsAndNoDictionary()
    {
        var dict = new Dictionary<string, object>
        {
            ["name"] = "Ann",
            ["nested"] = new Dictionary<string, object> { ["name"] = "Bob" },
        };
        Assert.Equal("Ann", QMUtils.DictionaryItem(dict, "name", "dflt"));
        Assert.Equal("dflt", QMUtils.DictionaryItem(dict, "nested", "dflt"));
        // Keys are matched with case, so "Name" does not find "name".
        Assert.Equal("dflt", QMUtils.DictionaryItem(dict, "Name", "dflt"));
        // The type argument is spelled out because a bare null gives the compiler nothing to infer
        // it from.
        Assert.Equal("dflt", QMUtils.DictionaryItem<object>(null, "name", "dflt"));
    }

    [Fact]
    public void DictionaryItemTreatsParsedJsonLikePlainValues()
    {
        // System.Text.Json stores values typed as object as JsonElement, so a plain test for
        // string would miss "text"; the helper has to unwrap string elements and reject the other
        // kinds.
        var parsed = JsonSerializer.Deserialize<Dictionary<string, object>>("""{"s":"text","n":5,"b":false,"z":null,"o":{}}""")!;
        Assert.Equal("text", QMUtils.DictionaryItem(parsed, "s", "dflt"));
        Assert.All(new[] { "n", "b", "z", "o" }, key => Assert.Equal("dflt", QMUtils.DictionaryItem(parsed, key, "dflt")));
    }

    /// <summary>
    /// Keeps places + 1 characters of the grouped text, counting dots and the minus sign: 3 leaves
    /// "1.23" of "1.234.567" and "-1.2" of the negative. A longer count keeps it all, and a
    /// negative result keeps nothing.
    /// </summary>
    [Theory]
    [InlineData(1234567, 3, "1.23")]
    [InlineData(1234567, 0, "1")]
    [InlineData(1234567, 20, "1.234.567")]
    [InlineData(-1234567, 3, "-1.2")]
    [InlineData(999, 5, "999")]
    [InlineData(5, -3, "")]
    public void TruncateNumberCutsTheDottedGroupedText(long num, int places, string text) =>
        Assert.Equal(text, QMUtils.TruncateNumber(num, places));

    /// <summary>
    /// A stands for 0 and B for 1, so 26 is "BA", not "AA" as in spreadsheet columns; 675 = 25 × 26
    /// + 25 is "ZZ". The sign is dropped.
    /// </summary>
    [Theory]
    [InlineData(0, "A")]
    [InlineData(25, "Z")]
    [InlineData(26, "BA")]
    [InlineData(-27, "BB")]
    [InlineData(675, "ZZ")]
    [InlineData(676, "BAA")]
    [InlineData(long.MaxValue, "DSQYOMTLWMKGIH")]
    public void Base26UsesLettersForDigitsMostSignificantFirst(long number, string text)
    {
        Assert.Equal(text, QMUtils.toBase26(number));
        Assert.Equal(text, QMUtils.toBase26(-number));
    }

    /// <summary>
    /// Goes letter by letter, multiplying by 26 and adding: "BB" is 1 × 26 + 1 = 27. Leading A's
    /// add nothing, so "AAB" is 1.
    /// </summary>
    [Theory]
    [InlineData("BB", 27)]
    [InlineData("BA", 26)]
    [InlineData("ZZ", 675)]
    [InlineData("AAB", 1)]
    [InlineData("", 0)]
    [InlineData(null, 0)]
    public void FromBase26FoldsEachLetter(string? text, int number) =>
        Assert.Equal(number, QMUtils.fromBase26(text));

    /// <summary>
    /// This magnitude is one above long.MaxValue and does not fit in a long, so Math.Abs would
    /// throw; the text ends one letter later than that of MaxValue.
    /// </summary>
    [Fact]
    public void Base26OfTheMostNegativeNumberIsItsMagnitude() =>
        Assert.Equal("DSQYOMTLWMKGII", QMUtils.toBase26(long.MinValue));

    /// <summary>
    /// Whole seconds are cut toward zero: −1.5 gives −1, where rounding down would give −2.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(0.999, 0)]
    [InlineData(1.999, 1)]
    [InlineData(-1.5, -1)]
    [InlineData(1700000000.25, 1700000000)]
    public void UnixTimespanTruncatesTowardZero(double seconds, long whole)
    {
        var utc = DateTime.UnixEpoch.AddSeconds(seconds);
        Assert.Equal(whole, QMUtils.ToUnixTimespan(utc));
        // The same instant given as local time must yield the same count, so the helper has to
        // convert to UTC first.
        Assert.Equal(whole, QMUtils.ToUnixTimespan(utc.ToLocalTime()));
    }

    [Fact]
    public void UnixTimestampComesBackAsLocalTime()
    {
        var local = QMUtils.ConvertFromUnixTimestamp(1700000000.5);
        Assert.Equal(DateTimeKind.Local, local.Kind);
        // The half second survives as 500 ms. Comparing in UTC keeps the test independent of the
        // machine's time zone.
        Assert.Equal(new DateTime(2023, 11, 14, 22, 13, 20, 500, DateTimeKind.Utc), local.ToUniversalTime());
    }

    /// <summary>
    /// The timestamps are the first second of year 1 and the last of year 9999, the limits of
    /// DateTime.
    /// </summary>
    [Theory]
    [InlineData(-62135596800.0, 1, 1, 1)]
    [InlineData(253402300799.0, 9999, 12, 31)]
    public void UnixTimestampReachesBothEndsOfTheCalendar(double timestamp, int year, int month, int day) =>
        Assert.Equal(new DateTime(year, month, day), QMUtils.ConvertFromUnixTimestamp(timestamp).ToUniversalTime().Date);

    /// <summary>
    /// Beyond those limits, or for NaN, DateTime.AddSeconds would throw; the helper returns the
    /// epoch and logs instead.
    /// </summary>
    [Theory]
    [InlineData(double.NaN)]
    [InlineData(-62135596801.0)]
    [InlineData(253402300801.0)]
    [InlineData(double.PositiveInfinity)]
    [InlineData(-1e300)]
    [InlineData(1e300)]
    public void UnixTimestampOutOfRangeGivesTheEpochAndALogLineInsteadOfThrowing(double timestamp)
    {
        var lines = new ConcurrentQueue<string>();
        using (Log.Listen(lines.Enqueue))
        {
            Assert.Equal(DateTime.UnixEpoch, QMUtils.ConvertFromUnixTimestamp(timestamp).ToUniversalTime());
        }
        Assert.Contains(lines, line => line.StartsWith("ConvertFromUnixTimestamp: timestamp out of range", StringComparison.Ordinal));
    }

    [Fact]
    public void LogWritesTheMessageAsItIs()
    {
        var lines = new ConcurrentQueue<string>();
        using (Log.Listen(lines.Enqueue))
        {
            QMUtils.Log("QMSync: request failed 42");
            QMUtils.Log(12.5);
        }
        Assert.Contains("QMSync: request failed 42", lines);
        Assert.Contains("12.5", lines);
    }

    /// <summary>
    /// 51 / 255 is 0.2, and alpha is filled in as 1.
    /// </summary>
    [Fact]
    public void ColorRgbScalesEachChannelTo255Steps() =>
        Assert.Equal(new Color4(1f, 0f, 0.2f, 1f), QMUtils.ColorRGB(255, 0, 51));

    /// <summary>
    /// 3355443 is 0x333333, three channels of 51. 0x0A141E has three different bytes, so a swapped
    /// channel order would show. Both entry points must agree.
    /// </summary>
    [Theory]
    [InlineData(3355443u, 51, 51, 51)]
    [InlineData(0x000000u, 0, 0, 0)]
    [InlineData(0xFFFFFFu, 255, 255, 255)]
    [InlineData(0x0A141Eu, 10, 20, 30)]
    [InlineData(0xFF0000u, 255, 0, 0)]
    [InlineData(0x0000FFu, 0, 0, 255)]
    public void HexColourIsReadAsRrGgBb(uint hex, int r, int g, int b)
    {
        var expected = new Color4(r / 255f, g / 255f, b / 255f, 1f);
        Assert.Equal(expected, YbColor.GetColorFromHex(hex));
        Assert.Equal(expected, YbUtils.GetColorFromHex(hex));
    }

    /// <summary>
    /// Second plus offset decides: offset 6 at second 1 counts as 7, which turns. A full turn takes
    /// the first 500 ms, 0.72° per millisecond, so 125 ms is 90°. After that it holds at 360°: 750
    /// ms would otherwise give 540°, which looks like 180°.
    /// </summary>
    [Theory]
    [InlineData(0, 1, 250, false, 180f)]
    [InlineData(0, 1, 125, true, 90f)]
    [InlineData(0, 5, 0, false, 0f)]
    [InlineData(0, 5, 499, true, 359.28f)]
    [InlineData(0, 7, 750, false, 360f)]
    [InlineData(0, 59, 250, false, 180f)]
    [InlineData(1, 0, 250, false, 180f)]
    [InlineData(6, 1, 250, false, 180f)]
    public void AttractTurnsInSecondsThatAreNeitherEvenNorAMultipleOfThree(int secOffset, int second, int millisecond, bool flipX, float degrees)
    {
        var go = AttractAt(secOffset, second, millisecond, flipX);
        var axis = flipX ? Vector3.UnitX : Vector3.UnitY;
        AssertSameRotation(Quaternion.CreateFromAxisAngle(axis, degrees * MathF.PI / 180f), go.transform.localRotation);
    }

    /// <summary>
    /// Sampled at 250 ms, where a turning second would stand at 180°, so a wrongly chosen second
    /// cannot pass as rest. Offset 2 at second 1 counts as 3 and rests.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(0, 2)]
    [InlineData(0, 3)]
    [InlineData(0, 9)]
    [InlineData(0, 58)]
    [InlineData(1, 1)]
    [InlineData(1, 59)]
    [InlineData(2, 1)]
    public void AttractRestsUnrotatedInTheOtherSeconds(int secOffset, int second) =>
        AssertSameRotation(Quaternion.Identity, AttractAt(secOffset, second, 250, flipX: false).transform.localRotation);

    [Fact]
    public void UnAttractClearsTheTurn()
    {
        var go = AttractAt(0, 1, 250, flipX: true);
        QMUtils.UnAttract(go);
        Assert.Equal(Quaternion.Identity, go.transform.localRotation);
    }

    /// <summary>
    /// Builds a scene at the given second and millisecond and applies Attract once, so the pose
    /// depends only on the arguments.
    /// </summary>
    static SceneObject AttractAt(int secOffset, int second, int millisecond, bool flipX)
    {
        var scene = TestScene.Create(new DateTime(2024, 3, 14, 12, 30, second, millisecond, DateTimeKind.Utc), TimeSpan.FromHours(-5));
        var go = scene.Spawn("button");
        // Left over from an earlier frame: Attract must start from no rotation, not add to it.
        go.transform.localRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, 0.7f);
        QMUtils.Attract(go, flipX, secOffset);
        return go;
    }

    /// <summary>
    /// The absolute value accepts q and −q as one rotation, which the 360° row needs: its
    /// quaternion is close to minus identity.
    /// </summary>
    static void AssertSameRotation(Quaternion expected, Quaternion actual) =>
        Assert.True(MathF.Abs(Quaternion.Dot(expected, actual)) > 0.99999f, $"expected {expected}, got {actual}");

    [Fact]
    public void ScreenRectIsTheScaledSizeCentredOnTheWorldPosition()
    {
        var scene = TestScene.Create();
        var canvas = scene.Spawn("canvas");
        canvas.transform.localScale = new Vector3(2f, 2f, 1f);
        var bar = scene.Spawn("bar");
        bar.transform.SetParent(canvas.transform);
        // Set after SetParent, so the combined scale is (2 × 1.5, 2 × 0.5) = (3, 1) whatever
        // parenting did to the local values.
        bar.transform.localScale = new Vector3(1.5f, 0.5f, 1f);
        bar.transform.position = new Vector3(400f, 60f, 0f);
        var rect = bar.AddComponent<RectTransform>();
        // A corner pivot shows that the rectangle is centred on the position regardless of the
        // pivot.
        rect.pivot = Vector2.Zero;
        rect.sizeDelta = new Vector2(100f, 40f);

        var screen = QMUtils.RectTransformToScreenSpace(rect);

        Assert.Equal(new Vector2(300f, 40f), screen.size);
        // Size is 100 × 3 by 40 × 1, so the corner lies half of that from the centre: 400 − 150 =
        // 250 and 60 − 20 = 40.
        Assert.Equal(new Vector2(250f, 40f), screen.position);
    }
}

/*
 * Checks when City.CheckReviewRequest asks for a review and what the answer does. The first check
 * only starts a two-day wait, and a later one queues the dialog, once per version. Tests move the
 * clock by hand, answer the stub and look at the remembered answer in PlayerPrefs and at the pages
 * handed to StorePage.opener.
 */
using Voxbury.Engine;
using Voxbury.Game.Cities;
using Voxbury.Game.Ports;
using Voxbury.Game.Services;
using Voxbury.Game.UI;
using Voxbury.Tests.Support;

namespace Voxbury.Tests.Cities;

[Collection(GameStateCollection.Name)]
public sealed class ReviewRequestTests
{
    /// <summary>
    /// Stands in for the browser: keeps each address and reports success without opening anything.
    /// </summary>
    sealed class RecordingOpener : IUrlOpener
    {
        public readonly List<Uri> opened = new();

        public bool Open(Uri url)
        {
            opened.Add(url);
            return true;
        }
    }

    readonly TestCity test = TestCity.Create();

    /// <summary>
    /// Counts by title, so other dialogs in the queue do not matter.
    /// </summary>
    int Requests() => NavController.dlgQueue.Count(d => d.title == "Enjoying Voxbury?");

    /// <summary>
    /// One second over two days, so the result does not hang on whether the limit itself counts.
    /// </summary>
    void TwoDaysLater() => test.clock.Advance(TimeSpan.FromDays(2).Add(TimeSpan.FromSeconds(1)));

    [Fact]
    public void TheRequestComesTwoDaysAfterTheFirstBonusAndOnlyOncePerVersion()
    {
        City.CheckReviewRequest();
        Assert.Equal(0, Requests());
        test.clock.Advance(TimeSpan.FromDays(1));
        City.CheckReviewRequest();
        Assert.Equal(0, Requests());

        // Together with the day above this is one second past two days, counted from the first
        // check and not from the second.
        test.clock.Advance(TimeSpan.FromDays(1).Add(TimeSpan.FromSeconds(1)));
        City.CheckReviewRequest();
        // Another full wait must not add a second request while the version stays the same.
        TwoDaysLater();
        City.CheckReviewRequest();

        Assert.Equal(1, Requests());
        var ask = NavController.dlgQueue.Single();
        Assert.Equal(("No Thanks", "Sure!"), (ask.leftOption, ask.rightOption));
    }

    [Theory]
    [InlineData(0, false, 0)]
    [InlineData(1, true, 1)]
    public void NoThanksEndsRequestsForGoodAndSureOpensTheStorePage(int answer, bool askedAgain, int pagesOpened)
    {
        var opener = new RecordingOpener();
        StorePage.opener = opener;
        StorePage.url = "https://example.org/voxbury";
        City.CheckReviewRequest();
        TwoDaysLater();
        City.CheckReviewRequest();
        // Option 0 is the refusal, which must leave the block key behind; option 1 opens the page.
        NavController.dlgQueue.Single().InvokeSelection(answer);
        // Drops the answered request so that the count at the end covers only the second round.
        NavController.ResetState();

        // A new version asks again, two days after its first bonus, unless the player said no.
        PlayerPrefs.SetString(City.ReviewVersionKey, "0.1");
        // The first check under a changed version starts a new wait, so it takes a second one to
        // bring the request.
        City.CheckReviewRequest();
        TwoDaysLater();
        City.CheckReviewRequest();

        Assert.Equal(askedAgain ? 1 : 0, Requests());
        Assert.Equal(pagesOpened, opener.opened.Count);
        Assert.Equal(answer == 0, PlayerPrefs.HasKey(City.ReviewBlockKey));
    }

    /// <summary>
    /// An empty text, a file address and a text that is no address at all must each be dropped
    /// without reaching the opener.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("file:///etc/passwd")]
    [InlineData("not a page")]
    public void OnlyAWebAddressIsHandedToTheBrowser(string url)
    {
        var opener = new RecordingOpener();
        StorePage.opener = opener;
        StorePage.url = url;

        // Calls the handler directly with the agreeing answer, so only the address can keep the
        // page from opening.
        City.ReviewRequestResponse(1, new DlgStub("", "", "", "", null, null, null));

        Assert.Empty(opener.opened);
    }
}

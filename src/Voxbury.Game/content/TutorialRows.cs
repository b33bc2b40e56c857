/*
 * Supplies the words of the tutorial as one ordered list, in which a page's position is its step
 * number. Rows() builds that list from two small helpers: Page for the six steps of the first
 * city's walk, and Welcome for the city greetings, which also carry an advisor key. Positions
 * count from 0, so the walk fills 0 to 5 and the sixteen greetings fill 6 to 21. LastTutStep ties
 * the two runs together, and it has to change whenever the walk gains or loses a page.
 */
namespace Voxbury.Game.Content;

/// <summary>
/// The tutorial script's pages in order: six that walk the first city, then one welcome per city, which also names
/// the city's advisor ("city1" to "city16").
/// </summary>
internal static class TutorialRows
{
    /// <summary>The last step of the first city's walk; step LastTutStep + n is the welcome to city n.</summary>
    public const int LastTutStep = 5;

    /// <summary>
    /// Order is the contract here, because nothing in a page records its own step. The greeting for
    /// city 8 sits at 5 + 8 = 13, and the one for city 9, the first on the Moon, at 14. A page
    /// inserted into the walk without raising LastTutStep would make each city show the greeting of
    /// the city before it. The population goals are only prose, so changing a figure here alters
    /// what the player reads and no rule in this class. Each call builds a fresh list.
    /// </summary>
    public static IEnumerable<TutorialPage> Rows() =>
    [
        Page("Voxbury Basics", "<b>Our job is to build cities around the world for our voxizens to live, work and play in!</b>\n\nLet's get to work!"),
        Page("Buying Lots", "This looks like a good location to start with. See the lots with a red-lined kerb and a for-sale board? <b>Those are empty lots</b>.\n\n<b>Tap an empty lot and pick any zone type</b> to start our city!"),
        Page("Build Baby Build!", "We now have a cute low level building!\n\n<b>Frequently tap the green Build button</b> to build higher level buildings which earn more money!"),
        Page("City Upgrades", "We can also upgrade our entire city to earn more money.\n\nTap the blue <b>Upgrades button</b> or the <b>City Hall building</b> and invest in an upgrade!"),
        Page("Unlock Cars", "We could use some cars! Cars can earn coins passively and also spawn coin bonuses!\n\n<b>Tap the Parking Garage Building and buy a car!</b>"),
        Page("Tutorial Complete!", "Keep doing everything we covered and you'll complete City 1. Then you can move on to something a little more challenging!\n\nDon't forget to <b>keep tapping that Build button!</b>"),
        Welcome(1, "Welcome to Cactus Town!", "I know it doesn't look like much, but this is a prime location for a tiny community of desert dwellers and cactus aficionados!\n\nWe need a population of 4,000 voxizens to thrive!\n\nGiddy up, daylight's burnin!"),
        Welcome(2, "Welcome to Peanut Park!", "We've made space for a small community here to be home for new residents and businesses.\n\nOur plans call for a population of 10,000 voxizens!\n\nWe are all set to break ground!"),
        Welcome(3, "Welcome to Greenville!", "This land has just become available to develop! It even includes some large lots!\n\nWe need 30,000 voxizens to reach our goal!\n\nLet's get to work!"),
        Welcome(4, "Welcome to Dusty Plains!", "It might be hot, but this is the perfect place for a new city. It even has an airport!\n\nIf we can get 69,000 voxizens to move here, we will be in good shape.\n\nReady for takeoff!"),
        Welcome(5, "Welcome to Palm Island!", "This island is right on a shipping route and a ripe spot for a new city!\n\nOnce 138,000 voxizens live here we will be self-sufficient!\n\nAnchors aweigh!"),
        Welcome(6, "Welcome to Empire City!", "It's practically a crime this place hasn't been developed yet! So huge!\n\nWe need 276,000 voxizens for it to reach its potential!\n\nLet's get to work!"),
        Welcome(7, "Welcome to River Ridge!", "We built a lot of bridges, but now it's ready to be filled with new residents!\n\nThe city should handle at least 544,000 voxizens - no problem!\n\nLet's get up and running!"),
        Welcome(8, "Welcome to Voxbury!", "Voxbury will be the crown jewel of the entire region!\n\nThis city should be a melting pot of at least 1.11M voxizens! Wow!\n\nLet's kick it up a notch!"),
        Welcome(9, "Welcome to Moon Base Alpha!", "Welcome to the first Voxizen Lunar Colony!\n\nBuilding on the Moon isn't cheap, but it is like living in a bounce house!\n\nWe need 4,000 colonists to be self-sustaining!"),
        Welcome(10, "Welcome to Outpost Eden!", "We actually got some plants to grow here!\n\nNow we just need to grow this outpost...\n\nCan we attract 10,000 colonists here?"),
        Welcome(11, "Welcome to Angel Dome!", "This little bubble of lunar soil almost feels like home!\n\nNow we just need some good folks to make it home! We need 32,000 earthlings to move up here!"),
        Welcome(12, "Welcome to Twin City!", "We have branched out to a double-bubble at this site!\n\nWe've also invested in a satellite facility, exciting stuff!\n\nWe need 68,000 colonists to run it all, better get to work!"),
        Welcome(13, "Welcome to Boulder Basin!", "It was a pain to move enough rocks to set up here!\n\nWe can't pass up this location though, it's just too good.\n\nWe can easily support 140,000 colonists!"),
        Welcome(14, "Welcome to Megadome!", "We built the largest freestanding dome on the Moon yet!\n\nIt's so HUGE we were even able to fit in a totally natural looking lake!\n\nWe can easily fit 285,000 voxizens, no problem!"),
        Welcome(15, "Welcome to Tranquility Place!", "Out here we have plenty of room for rovers to roam!\n\nWith all this infrastructure we can build something really big!\n\nA site this large could easily support a huge city of 548,000!"),
        Welcome(16, "Welcome to Apollo City!", "This is it! This will be the largest city on the moon!\n\nOnce this city is fully established, the moon will be a permanent home for all voxizen-kind!\n\nWe need a whopping 1.11 Million voxizens!"),
    ];

    /// <summary>
    /// Passes only a title and a text, so a step of the walk names no advisor. The tags and line
    /// breaks in the text go through unchanged.
    /// </summary>
    static TutorialPage Page(string title, string desc) => new(title, desc);

    /// <summary>
    /// Builds the advisor key by joining "city" and the number, so 16 gives "city16". The number
    /// does not place the page: Rows() does that by order, so the argument has to agree with the
    /// row's position. Welcome(3) must stay the third greeting, at step 8, or the advisor and the
    /// step would belong to different cities.
    /// </summary>
    static TutorialPage Welcome(int city, string title, string desc) => new(title, desc, "city" + city);
}

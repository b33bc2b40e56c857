using System.Numerics;
using Voxbury.Engine.UI;
using Voxbury.Engine;
using Voxbury.Game.Operations;
using Voxbury.Game.State;

namespace Voxbury.Game.UI;

/// <summary>
/// The always-visible overlay on the interface canvas: currencies, population and its goal, the build counter and
/// the button row. It is also the panel launcher (at most one panel open at a time) and owns amount formatting.
/// Its tree is built by <see cref="HudTemplate"/> when the component is created.
/// </summary>
public sealed partial class Hud : Component
{
    public static Hud? instance;

    /// <summary>Frames per second over the last measured second.</summary>
    public static float avgFPS = 30;

    /// <summary>The frame-rate counter on the top card: a setting for the curious, off unless the player turns it on.</summary>
    public static bool showFps
    {
        get => PlayerPrefs.GetInt(ShowFpsKey, 0) == 1;
        set => PlayerPrefs.SetInt(ShowFpsKey, value ? 1 : 0);
    }

    const string ShowFpsKey = "showFps";

    /// <summary>Height in screen pixels of the bottom button strip: touches below it are not city taps.</summary>
    public static float BotHudHeight;

    /// <summary>The last floating text asked for, kept also without an interface (headless runs and tests read it).</summary>
    public static string lastFloatText = "";

    public Label cnameText = null!;
    public Label popText = null!;
    public Label coinText = null!;
    public Label buxText = null!;
    public Label earnText = null!;
    public Label buildText = null!;
    public Label lvlText = null!;
    public Label keyText = null!;
    public Label fpsText = null!;
    public Label floatText = null!;
    public Label boostTimeText = null!;
    public SceneObject boostTimeBG = null!;
    public Label pigCountText = null!;
    public SceneObject pigCountBG = null!;
    public RectTransform lvlBarFill = null!;
    public RectTransform autoBarFill = null!;
    public SceneObject autoBarBGGO = null!;

    public Color4 origLvlFillColor;
    public HudPicture origLevelButtonSprite;
    public HudPicture origMissionButtonSprite;

    /// <summary>Hidden holders of the looks the level and mission buttons take when their goal is reached.</summary>
    public Image competedLevelButtonImage = null!;
    public Image completedMissionButtonImage = null!;

    /// <summary>The mission button's check box: empty while the mission is under way, ticked once it can be collected.</summary>
    public Image missionGlyph = null!;

    public Button levelButton = null!;
    public Button keyButton = null!;
    public Button buxButton = null!;
    public Button upgradesButton = null!;
    public Button boostsButton = null!;
    public Button missionButton = null!;
    public Button menuButton = null!;
    public Button buildButton = null!;
    public Button pigButton = null!;
    public Button tutorialButton = null!;
    public Button bokehButton = null!;

    public RectTransform canvasRT = null!;

    /// <summary>The top card, and the block with the population bar and the counters that stands under or beside it.</summary>
    internal RectTransform topBar = null!;
    internal RectTransform status = null!;
    public RectTransform floatRT = null!;

    /// <summary>Clock ticks of the last panel toggle or build press; the city ignores taps for half a second after.</summary>
    public long lastToggleTicks;

    /// <summary>
    /// Canvas units from the canvas's top and left edges that panels leave free, so the top card with the coins
    /// stays in view: below it in portrait, beside it on a wide canvas.
    /// </summary>
    public float panelTop;
    public float panelLeft;

    /// <summary>The open panel, or null.</summary>
    public SceneObject? showingMenu;

    /// <summary>Full-screen blocker shown while a rewarded video plays.</summary>
    public SceneObject blackout = null!;

    public bool attractMission;
    public bool attractLvl;
    public bool attractBuild;
    public bool attractUpgrades;
    public bool attractKeys;

    /// <summary>List panels kept for reuse, by cache key; a closed one is deactivated, not destroyed.</summary>
    public readonly Dictionary<string, SceneObject> menuCache = new(StringComparer.Ordinal);

    public int fCount;
    public long lastFrameCalc;

    Canvas canvas = null!;
    Image lvlFillImage = null!;
    Image levelButtonImage = null!;
    Image missionButtonImage = null!;
    BuildButton? buildPress;

    protected override void Awake()
    {
        instance = this;
        gameObject.layer = Layers.UI;
        canvas = GetComponent<Canvas>() ?? gameObject.AddComponent<Canvas>();
        canvas.minimumHeight = HudTemplate.MinimumHeight;
        HudTemplate.Build(this);
        HudTemplate.Arrange(this, canvas.size.X);
        // Taken as soon as the tree exists: the city may refresh the population before this component's first frame.
        canvasRT = canvas.rectTransform;
        floatRT = floatText.rectTransform;
        lvlFillImage = lvlBarFill.GetComponent<Image>()!;
        levelButtonImage = (Image)levelButton.targetGraphic!;
        missionButtonImage = (Image)missionButton.targetGraphic!;
        origLvlFillColor = lvlFillImage.color;
        origLevelButtonSprite = HudPicture.Of(levelButtonImage);
        origMissionButtonSprite = HudPicture.Of(missionButtonImage);
        buildPress = buildButton.GetComponent<BuildButton>();
        rowButtons =
        [
            // The bux pill is not among them: panels price in bux, so the balance stays in sight beside them.
            (levelButton, null), (keyButton, null), (upgradesButton, UpgradeListPath), (boostsButton, BoostMenuPath),
            (missionButton, MissionFocusPath), (menuButton, MainMenuPath), (buildButton, null), (pigButton, null), (bokehButton, null),
        ];
    }

    protected override void Start()
    {
        ScaleCanvas();
        RefreshTopLabels();
        lastFrameCalc = GameClock.NowTicks;
        ApplyButtonVisibility(showingMenu != null, missionRule: false);
    }

    protected override void Update()
    {
        RefreshTopLabels();
        UpdatePop();
        RefreshBuildLabel();
        buildButton.interactable = IsBuildEnabled();
        StepFloatText();
        fCount++;
        if (Player.tutStep == 2)
        {
            attractBuild = true;
        }
        else if (Player.tutStep == 3)
        {
            SetBuildAttract(false);
        }
        MeasureFrameRate();
        StepAttractions();
        RefreshBoostClock();
        RefreshPigLabel();
        if (Input.backKeyDown && showingMenu == null && NavController.CurrentDialog() == null)
        {
            Player.Save();
            Application.RequestQuit();
        }
    }

    // The screen can rotate or resize between frames.
    protected override void LateUpdate() => ScaleCanvas();

    protected override void OnDestroy()
    {
        if (instance == this)
        {
            instance = null;
        }
    }

    /// <summary>Whether the build button takes presses: while fewer constructions run than the city allows at once.</summary>
    public static bool IsBuildEnabled() => Constructions.CanBuild();

    /// <summary>
    /// Fits the canvas to the screen (at least 800 by <see cref="HudTemplate.MinimumHeight"/> units, pixels below it),
    /// arranges the HUD for its width, and derives the button strip's height in pixels from the build button's share
    /// of the canvas height, as its rectangle stands before any attention spin.
    /// </summary>
    void ScaleCanvas()
    {
        canvas.Refresh();
        HudTemplate.Arrange(this, canvasRT.rect.width);
        var canvasHeight = canvasRT.rect.height;
        if (canvasHeight > 0)
        {
            BotHudHeight = buildButton.GetComponent<RectTransform>()!.rect.height * Screen.height / canvasHeight;
        }
    }

    void StepFloatText()
    {
        var obj = floatText.gameObject;
        if (!obj.activeSelf)
        {
            return;
        }
        // Real time, so the text fades in one second also under Double Time.
        var dt = Time.unscaledDeltaTime;
        var alpha = floatText.color.a - dt;
        floatText.color = floatText.color with { a = alpha };
        var up = Vector3.Transform(Vector3.UnitY, floatRT.transform.localRotation);
        floatRT.anchoredPosition += new Vector2(up.X, up.Y) * (FloatRiseSpeed * dt);
        if (alpha <= 0)
        {
            obj.SetActive(false);
        }
    }

    void MeasureFrameRate()
    {
        var now = GameClock.NowTicks;
        var elapsed = now - lastFrameCalc;
        if (elapsed <= 9_999_999)
        {
            return;
        }
        avgFPS = fCount / (float)(elapsed / 10_000_000.0);
        var fps = showFps ? MathF.Round(avgFPS) : -1;
        if (fps != shownFps)
        {
            shownFps = fps;
            fpsText.text = fps < 0 ? "" : fps.ToString(System.Globalization.CultureInfo.InvariantCulture) + " FPS";
        }
        lastFrameCalc = now;
        fCount = 0;
    }

    void StepAttractions()
    {
        Attract(attractKeys, keyButton);
        Attract(attractMission, missionButton);
        Attract(attractLvl, levelButton);
        Attract(attractBuild, buildButton);
        Attract(attractUpgrades, upgradesButton);
    }

    static void Attract(bool flag, Button button)
    {
        if (flag)
        {
            QMUtils.Attract(button.gameObject, true, 0);
        }
    }

    void RefreshBoostClock()
    {
        var shown = Player.boostLeft > 0 || Player.infinite;
        boostTimeText.gameObject.SetActive(shown);
        boostTimeBG.SetActive(shown);
        if (shown)
        {
            RefreshBoostLabel();
        }
    }

    internal static void ResetState()
    {
        instance = null;
        avgFPS = 30;
        BotHudHeight = 0;
        lastFloatText = "";
    }
}

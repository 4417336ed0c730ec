/*
 * Keeps the home list and its daily buttons in step with the player's progress. InitializeView
 * collects the cells into the static ItemList and wires the clicks; Enter refreshes prices if
 * IsDirty is set and restarts the entry routine, which Deactive stops. From Active to Deactive the
 * screen is registered with the update manager for DoGUI, which refreshes the daily buttons, while
 * Update watches the VIP status. Clicks lead on through ScreenOpener to the game, the level list
 * or a daily popup. The list and its scroll flags are static, so they outlive a single Home and
 * are put back by ResetStatics.
 */
using Kestrune;
using StateLevel;
using Tangloom.Engine.Core;
using Tangloom.Engine.UI;
using Tangloom.Game;

namespace StateHome;

/// <summary>
/// The hub: the list of pack cells and the two daily buttons. Built once per scene load
/// (<see cref="InitializeView"/>); every <see cref="Enter"/> refreshes dirty cells and runs
/// the entry sequence (<c>IEAnimation</c>). Other screens reach a pack as
/// <c>Home.ItemList[packIndex]</c>.
/// </summary>
public sealed partial class Home : GState<Data>, IGUI
{
    private readonly GTimer m_CheckVipTimer = new(0.1f);
    private readonly List<HomeCellItem> m_Cells = new();
    /// <summary>
    /// False until the first VIP check, which therefore refreshes the VIP cells even if the status
    /// equals the starting value of m_VipStatus.
    /// </summary>
    private bool m_FirstCheckVip;
    private bool m_VipStatus;
    private bool m_ShowRating;
    /// <summary>
    /// Index into ItemList; -1 means that no cell is highlighted.
    /// </summary>
    private int m_HighlightIndex = -1;
    private bool m_GuiRegistered;
    private Routine? m_Sequence;
    /// <summary>
    /// Has to equal the number of Block calls the sequence has not yet undone, or input would stay
    /// blocked after a stop.
    /// </summary>
    private int m_HeldBlocks;
    /// <summary>
    /// The GText.Revision for which the two texts below were fetched; once it differs, both are
    /// fetched again.
    /// </summary>
    private int m_QuestTextRevision = -1;
    private string? m_QuestReady;
    private string? m_QuestRunning;

    /// <summary>Every cell in pack order; empty until the home scene has been built.</summary>
    public static HomeCellItem[] ItemList { get; private set; } = [];

    /// <summary>Cells and prices are refreshed at the next entry; the game screen sets it when a level is cleared.</summary>
    public static bool IsDirty { get; set; } = true;

    /// <summary>
    /// Cleared by the first PrepareFirstScroll; being static, it keeps a rebuilt home scene from
    /// jumping again.
    /// </summary>
    public static bool IsFirstScroll { get; set; } = true;

    /// <summary>
    /// Used up by the entry sequence, and raised again when a pack reward is handled.
    /// </summary>
    public static bool ScrollToPlayablePack { get; set; } = true;

    public ScrollView? ScrollView { get; set; }

    /// <summary>Arranges the list for the window: one column in portrait, a grid of smaller cells in landscape.</summary>
    public HomeListLayout? ListLayout { get; set; }

    public RectTransform? MaskTransform { get; set; }

    public Transform? FlyCoinFrom { get; set; }

    /// <summary>Where the header (coin counter and settings) is mounted.</summary>
    public RectTransform? HeaderSlot { get; set; }

    public GButton? ButtonDailyReward { get; set; }

    public GButton? ButtonDailyQuest { get; set; }

    public Entity? DailyRewardNotification { get; set; }

    public Entity? DailyRewardProgress { get; set; }

    public Entity? DailyRewardComplete { get; set; }

    public Entity? DailyQuestNotification { get; set; }

    public Entity? DailyQuestProgress { get; set; }

    public Entity? DailyQuestComplete { get; set; }

    public int HighlightIndex => m_HighlightIndex;

    /// <summary>The entry sequence is still running.</summary>
    public bool IsAnimating => m_Sequence is { IsDone: false };

    /// <summary>
    /// Shares its key with the prompt check in ShowRating, so setting a date here writes to the
    /// entry that check is given.
    /// </summary>
    public DateTime RateDate
    {
        get => GSaveGameManager.Instance.SyncSave.Load(GameDefine.USER_DATA_KEY_RATING_DAILY_CHECK, GClock.LocalNow);
        set => GSaveGameManager.Instance.SyncSave.Save(GameDefine.USER_DATA_KEY_RATING_DAILY_CHECK, value);
    }

    /// <summary>
    /// Runs once, before the type is first used, so the reset is registered before any of the
    /// static state can change.
    /// </summary>
    static Home() => StaticReset.Register(typeof(Home), ResetStatics);

    /// <summary>
    /// The values repeat the property initialisers; a new static property needs its starting value
    /// in both places.
    /// </summary>
    public static void ResetStatics()
    {
        ItemList = [];
        IsDirty = true;
        IsFirstScroll = true;
        ScrollToPlayablePack = true;
    }

    /// <summary>
    /// Meant to run once for a set of cells: the star totals are written back into the cells and
    /// the button listeners are added, so a second run would add to both.
    /// </summary>
    public override void InitializeView()
    {
        base.InitializeView();
        m_Cells.Clear();
        Entity.GetComponentsInChildren(m_Cells, includeInactive: true);
        ItemList = m_Cells.ToArray();
        // Turns each star pack's own Star into a running total in pack order: 10, 15, 20 become
        // 10, 25, 45. The total is stored before Refresh is called on the cell. Other cell types
        // do not count.
        var starSum = 0;
        for (var i = 0; i < ItemList.Length; i++)
        {
            var cell = ItemList[i];
            if (cell.Type == HomeCellItem.eType.Star)
            {
                starSum += cell.Star;
                cell.Star = starSum;
            }

            cell.OnClickNormalEvent = OnClickItem;
            cell.OnBuySuccessEvent = OnBuySuccess;
            cell.Refresh();
        }

        // Follows the loop, so the validation sees the totals and not the single values; the
        // message is built only when logging is on.
        if (Log.Enabled)
        {
            Log.Info(HomeValidation.Validate(ItemList));
        }

        ButtonDailyReward?.OnClick.AddListener(OnButtonDailyReward);
        ButtonDailyQuest?.OnClick.AddListener(OnButtonDailyChallenge);
    }

    public override void Enter()
    {
        base.Enter();
        m_CheckVipTimer.Finish();
        if (IsDirty)
        {
            RefreshPrices();
        }

        IsDirty = false;
        var data = Data;
        if (data != null && data.PackageIndex >= 0 && data.PackageIndex < ItemList.Length)
        {
            // Follows the price refresh, which also refreshes this cell, and precedes the sequence
            // that moves its slider.
            ItemList[data.PackageIndex].PrepareCompleteAnimation();
        }

        // The old run has to stop before its blocks are returned; otherwise it could go on, take
        // new ones and compete with the new run for the list.
        StopRoutine(m_Sequence);
        ReleaseAllInput();
        m_Sequence = StartRoutine(IEAnimation());
    }

    /// <summary>
    /// The flag pairs AddGUI with RemoveGUI: a repeated Active does not register twice, and
    /// Deactive removes only what was added.
    /// </summary>
    public override void Active()
    {
        base.Active();
        if (!m_GuiRegistered)
        {
            m_GuiRegistered = true;
            GUpdateManager.Instance.AddGUI(this);
        }
    }

    public override void Deactive()
    {
        StopRoutine(m_Sequence);
        ReleaseAllInput();
        if (m_GuiRegistered)
        {
            m_GuiRegistered = false;
            GUpdateManager.Instance.RemoveGUI(this);
        }

        base.Deactive();
    }

    public void DoGUI()
    {
        RefreshDailyReward();
        RefreshDailyQuest();
    }

    /// <summary>Refreshes every cell and the running coin prices of the locked star packs.</summary>
    public void RefreshPrices()
    {
        // Each locked star pack is priced at its own Coin plus that of the locked ones before it:
        // 500, 300, 400 show as 500, 800, 1200. Open packs add nothing, so once the first is
        // bought the others show 300 and 700. Each cell is refreshed before its State and Coin are
        // read.
        var sum = 0;
        for (var i = 0; i < ItemList.Length; i++)
        {
            var cell = ItemList[i];
            cell.Refresh();
            if (cell.Type == HomeCellItem.eType.Star && cell.State == HomeCellItem.eState.Lock)
            {
                sum += cell.Coin;
                cell.SetCoin(sum);
            }
        }
    }

    /// <summary>
    /// Without the service it returns early, and the button and its marks keep their last look.
    /// </summary>
    public void RefreshDailyReward()
    {
        if (!DailyRewardService.HasInstance)
        {
            return;
        }

        var hasReward = DailyRewardService.Instance.HasReward;
        if (ButtonDailyReward != null)
        {
            ButtonDailyReward.Interactable = hasReward;
        }

        DailyRewardNotification?.SetActive(hasReward);
        DailyRewardProgress?.SetActive(hasReward);
        DailyRewardComplete?.SetActive(!hasReward);
    }

    /// <summary>
    /// Goes through CheckedQuests, so a new quest day is noticed while the screen stays open.
    /// </summary>
    public void RefreshDailyQuest()
    {
        var quests = CheckedQuests();
        var completeAll = quests.IsCompleteAll;
        if (ButtonDailyQuest != null)
        {
            ButtonDailyQuest.Interactable = !completeAll;
        }

        DailyQuestProgress?.SetActive(!completeAll);
        DailyQuestComplete?.SetActive(completeAll);
        DailyQuestNotification?.SetActive(quests.HasReward);

        // "Ready to collect" only while a reward can be claimed; otherwise the quests are still running.
        if (DailyQuestProgress?.GetComponent<Label>() is { } progress)
        {
            if (m_QuestTextRevision != GText.Revision || m_QuestReady == null || m_QuestRunning == null)
            {
                // Looked up once per language, not every frame.
                m_QuestTextRevision = GText.Revision;
                m_QuestReady = GText.Get("home.daily.ready");
                m_QuestRunning = GText.Get("home.daily.running");
            }

            var text = quests.HasReward ? m_QuestReady : m_QuestRunning;
            // The cached strings stay the same objects until the language changes, so comparing
            // references is enough to skip needless writes to the label.
            if (!ReferenceEquals(progress.Text, text))
            {
                progress.Text = text;
            }
        }
    }

    public void OnButtonDailyReward()
    {
        if (DailyRewardService.HasInstance && DailyRewardService.Instance.HasReward)
        {
            ScreenOpener.Popup(GameDefine.SCENE_NAME_DAILY_REWARD);
        }
    }

    public void OnButtonDailyChallenge()
    {
        if (!CheckedQuests().IsCompleteAll)
        {
            ScreenOpener.Popup(GameDefine.SCENE_NAME_DAILY_QUEST);
        }
    }

    /// <summary>Starts the pack's next level; a completed pack opens its level list instead.</summary>
    public void OnClickItem(HomeCellItem cell)
    {
        var index = cell.PackageIndex;
        if (cell.State == HomeCellItem.eState.Complete || cell.PackageDefinition.IsComplete())
        {
            ScreenOpener.Fade(GameDefine.SCENE_NAME_LEVEL, new LevelData { PackageIndex = index });
            return;
        }

        // Levels count from 0, so the number of cleared levels is the index of the next one: with
        // 4 cleared, level index 4, the fifth, starts.
        var level = cell.PackageDefinition.GetClearCount();
        ScreenOpener.Fade(
            GameDefine.SCENE_NAME_GAME,
            new StateGame.GameData { PackageIndex = index, LevelIndex = level },
            () => SetHighlightIndex(index, false));
    }

    /// <summary>
    /// The bought pack drops out of the running sum, which changes the price of the locked packs
    /// after it, so the whole list is refreshed.
    /// </summary>
    public void OnBuySuccess(HomeCellItem cell) => RefreshPrices();

    /// <summary>
    /// Moves the highlight from the old cell to the new one. An index outside the list, such as -1,
    /// just clears it; the old index is checked too, since ItemList can be replaced by a shorter or
    /// empty one.
    /// </summary>
    public void SetHighlightIndex(int index, bool animated)
    {
        if (index == m_HighlightIndex)
        {
            return;
        }

        if (m_HighlightIndex >= 0 && m_HighlightIndex < ItemList.Length)
        {
            ItemList[m_HighlightIndex].SetHighlight(false, animated);
        }

        if (index >= 0 && index < ItemList.Length)
        {
            ItemList[index].SetHighlight(true, animated);
        }

        m_HighlightIndex = index;
    }

    protected override void Update()
    {
        m_CheckVipTimer.Update(Entity.Engine.Time.DeltaTime);
        if (!m_CheckVipTimer.IsFinish || !VipSubscription.HasInstance)
        {
            return;
        }

        var active = VipSubscription.Instance.IsActive;
        // After the first check only a change of status goes further, so the VIP cells are not
        // refreshed while it stays the same.
        if (m_FirstCheckVip && active == m_VipStatus)
        {
            return;
        }

        m_FirstCheckVip = true;
        m_VipStatus = active;
        for (var i = 0; i < ItemList.Length; i++)
        {
            if (ItemList[i].Type == HomeCellItem.eType.Vip)
            {
                ItemList[i].Refresh();
            }
        }
    }

    /// <summary>Starts a new quest day when one is due, then gives the quests.</summary>
    private static DailyQuestService CheckedQuests()
    {
        var quests = DailyQuestService.Instance;
        quests.CheckData();
        return quests;
    }
}

/*
 * Fills a scrolling pop-up with pooled quest slates and lets the player collect finished quests
 * from it. Opening through InitializePopUp locks input, starts a short timer that sets Clickable,
 * then calls Initialize, which splits the manager's quests into three sorted lists and lays them
 * out in turn. A click on a ready slate collects its quest and runs Initialize again, so the list
 * is rebuilt rather than patched. Pool and Clickable are the shared state: inactive slates in the
 * pool are free for reuse, and Clickable gates both collecting and closing.
 */
using System.Collections;
using Quelt.Bingo.Foundation;
using Quelt.Bingo.PopUps;
using Quelt.Bingo.Style;

namespace Quelt.Bingo.Quests;

/// <summary>
/// The quest pop-up: the quests ready to collect, then the active ones, then the collected ones, each sorted by
/// ID, with a separator between sections. Collecting is possible once the pop-up has finished appearing.
/// Hooks: <see cref="InitializePopUp"/> on opening; disabling releases every row.
/// </summary>
public abstract class QuestUIManager_Template : AdvancedPopUp
{
    static QuestUIManager_Template? stored;

    public required Element AnimPanel;

    /// <summary>The fade of <see cref="AnimPanel"/>, on it.</summary>
    public required CanvasGroup Fader;
    /// <summary>
    /// Slates stay here once created; an inactive element marks one as free, so there is no
    /// separate free list.
    /// </summary>
    public readonly List<QuestSlate> Pool = [];
    public Template? OriginalSlate;
    public required Element ContentToSpawnIn;
    public Color QuestCompletedColor = Palette.N, QuestActiveColor = Palette.Ink, QuestToCollectColor = Palette.Gold;
    public required Element ScrollView;
    public bool UseSeparators = true;
    public required Element Separador1, Separador2;

    /// <summary>Says in words that there are no quests; shown while the list is empty.</summary>
    public required Element EmptyText;

    bool _Clickable;

    public static QuestUIManager_Template? i => SceneSingleton.Resolve<QuestUIManager_Template, QuestUIManager>(ref stored);

    public virtual bool Clickable { get => _Clickable; set => _Clickable = value; }

    protected override void Awake()
    {
        // A live earlier instance keeps its place; a dead one is replaced.
        if (!stored.IsAlive()) stored = this;
    }

    protected override void OnEnable() => Clickable = false;

    protected override void OnDisable() => QuitarTodosLosQuestSlates();

    public override void InitializePopUp()
    {
        Clickable = false;
        QuestManager_Template.LastQuestButtonClickedByPlayer = null;
        // Stops a timer left from an earlier opening, which could unlock input too soon, and a
        // fade-out still running; the alpha is then restored because that fade may have stopped
        // halfway.
        StopAllRoutines();
        Fader.Alpha = 1;
        StartRoutine(WaitFor(0.3f, () => Clickable = true));
        Initialize();
    }

    public override void ClosePopUp() => BackToMenuScene();

    public virtual void Initialize()
    {
        // Without a manager the rows and separators stay as they were.
        if (QuestManager_Template.i is not { } manager) return;
        var completed = manager.CompletedQuest ?? [];
        var ready = completed.Where(q => !q.isCollected).OrderBy(q => q.ID).ToList();
        var active = (manager.ActiveQuests ?? []).OrderBy(q => q.ID).ToList();
        var collected = completed.Where(q => q.isCollected && !manager.isLevelsQuest(q)).OrderBy(q => q.ID).ToList();
        QuitarTodosLosQuestSlates();
        Separador1.SetActive(false);
        Separador2.SetActive(false);
        InstanciarDesdeLista(ready);
        if (ready.Count > 0 && active.Count > 0) InstanciarSeparador(Separador1);
        InstanciarDesdeLista(active);
        // Needs collected quests and at least one row above them. With 2 ready, 0 active and 3
        // collected, Separador1 stays hidden and Separador2 splits ready from collected.
        if (collected.Count > 0 && active.Count > 0 || active.Count == 0 && collected.Count > 0 && ready.Count > 0) InstanciarSeparador(Separador2);
        InstanciarDesdeLista(collected);
        EmptyText.SetActive(ready.Count + active.Count + collected.Count == 0);
        GoTop();
        // Scrolls to the top a second time at the end of the frame, after this rebuild's row
        // changes.
        StartRoutine(WaitForGoTop());
    }

    void GoTop()
    {
        if (ScrollView.Get<Engine.Ui.Scroll.ScrollView>() is { } scroll) scroll.VerticalNormalizedPosition = 1;
    }

    public virtual IEnumerator WaitForGoTop()
    {
        yield return Wait.EndOfFrame;
        GoTop();
    }

    public virtual void InstanciarSeparador(Element? separator)
    {
        if (!UseSeparators || separator == null) return;
        separator.SetActive(true);
        separator.SetAsLastSibling();
    }

    public virtual void InstanciarDesdeLista(List<Quest> list)
    {
        foreach (var quest in list)
        {
            var slate = DameUnQuestSlateLibre();
            slate.Element!.Name = "Quest" + quest.ID;
            // A reused slate still has its old place among its siblings, so moving it last makes
            // the display follow list order.
            slate.Element.SetAsLastSibling();
            var state = CalculaQuestSlateState(quest);
            slate.Initialize(quest, ScrollView, state, DameMaximo(quest), DameCurrent(quest));
            if (state == QuestSlateState.ReadyToCollect) slate.OnClick.Add(OnQuestSlateClick);
        }
    }

    public virtual QuestSlate DameUnQuestSlateLibre()
    {
        // Activating the slate before returning it takes it out of the free ones, so the next call
        // cannot hand it out again.
        if (Pool.FirstOrDefault(s => s.Element is { ActiveSelf: false }) is { } free)
        {
            free.Element!.SetActive(true);
            return free;
        }
        return CreaUnNuevoSlate();
    }

    public virtual QuestSlate CreaUnNuevoSlate()
    {
        var slate = OriginalSlate!.Instantiate(ContentToSpawnIn).Get<QuestSlate>()!;
        slate.Element!.SetActive(true);
        slate.Element.Scale = System.Numerics.Vector2.One;
        Pool.Add(slate);
        return slate;
    }

    public virtual void QuitarQuestSlate(QuestSlate slate)
    {
        // Drops the click listeners so that a reused slate cannot collect its former quest.
        slate.NullOnClik();
        slate.Element?.SetActive(false);
    }

    public virtual void QuitarTodosLosQuestSlates()
    {
        foreach (var slate in Pool) QuitarQuestSlate(slate);
    }

    /// <summary>
    /// Completion is tested first: a quest reset after collection has isCollected true but
    /// isCompleted false, and shows as Active.
    /// </summary>
    public virtual QuestSlateState CalculaQuestSlateState(Quest quest) =>
        quest.isCompleted ? quest.isCollected ? QuestSlateState.Completed : QuestSlateState.ReadyToCollect : QuestSlateState.Active;

    bool NoCounter(Quest quest) => QuestManager_Template.i?.isLevelsQuest(quest) == true || quest.Conditions.Count == 0;

    /// <summary>
    /// Only the first condition feeds the counter, even when the quest has several.
    /// </summary>
    public virtual string DameMaximo(Quest quest) =>
        NoCounter(quest) ? "" : quest.Conditions[0].GetIntMax().ToString(System.Globalization.CultureInfo.InvariantCulture);

    public virtual string DameCurrent(Quest quest) =>
        NoCounter(quest) || !quest.Conditions[0].isConditionHasProgress ? "" : quest.Conditions[0].GetIntCurrent().ToString(System.Globalization.CultureInfo.InvariantCulture);

    void OnQuestSlateClick((Quest Quest, QuestSlate Slate) click) => OnQuestSlateClickListener(click.Quest, click.Slate);

    public virtual void OnQuestSlateClickListener(Quest quest, QuestSlate slate)
    {
        if (!Clickable) return;
        QuestManager_Template.LastQuestButtonClickedByPlayer = slate.Element;
        // Unhooked before collecting, so another click on this slate cannot collect the quest
        // again.
        slate.OnClick.Remove(OnQuestSlateClick);
        QuestManager_Template.i?.CollectThisQuest(quest);
        Initialize();
    }

    public virtual IEnumerator WaitFor(float time, Action action)
    {
        yield return Wait.Seconds(time);
        action();
    }

    public virtual Color GetColorByState(QuestSlateState state) => state switch
    {
        QuestSlateState.Completed => QuestCompletedColor,
        QuestSlateState.ReadyToCollect => QuestToCollectColor,
        _ => QuestActiveColor,
    };

    public virtual void BackToMenuScene()
    {
        if (!Clickable) return;
        // Locks input during the fade, so a second close request returns early and no row can be
        // collected.
        Clickable = false;
        StartRoutine(Close());
    }

    IEnumerator Close()
    {
        yield return Style.Motion.Fade(Fader, 0, 0.2f);
        Element!.SetActive(false);
        // Restored after hiding, so the panel does not flash back and is opaque when next shown.
        Fader.Alpha = 1;
    }
}

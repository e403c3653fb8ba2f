using System.Collections;

namespace Tarvelle.Game;

/// <summary>The quest map, to which the player comes back between stages and on which the next one is started.</summary>
public sealed partial class MapUI : VeskBehaviourInject
{
    /// <summary>Plays at every visit.</summary>
    public const string OpenClip = "Map - Open";

    /// <summary>Leads from the last picture, with which a new game opens, to the first quest's.</summary>
    public const string EnterClip = "Map - 01 N";

    /// <summary>Leads from the previous quest's picture to the new quest's.</summary>
    public const string NextMapClip = "Map - 02 N";

    private static readonly HashSet<string> playedAnimations = [];

    public MainUI mainUI = null!;
    public AIPanelUI AIPanel = null!;
    public CurrentNode? CurNode;

    /// <summary>Swallows the player's input while the map moves or the narrator leads.</summary>
    public SceneObject? blockPanel;
    public SceneObject? MapPanel;

    /// <summary>One picture for each map index.</summary>
    public List<Image> mapsObjects = [];

    /// <summary>Needs an <see cref="AnimEventHandler"/> beside it.</summary>
    public ClipPlayer mapAnimation = null!;
    public BlurFade? blurFade;

    /// <summary>The samples' counter, which stays hidden until there is one to count.</summary>
    public SceneObject? DNAPanel;
    public CircleSliderChange? Slider;
    public SpriteAnimationScript? samplesAnimator;
    public SceneObject? InventoryPanel;

    // Filled when the map wakes, as it is for every injected screen; the map's own code has no text to translate.
#pragma warning disable CS0414
    [Inject]
    private readonly Localization localization = null!;
#pragma warning restore CS0414

    [Inject]
    private UpdateManager updateManager = null!;

    /// <summary>The quest that the map was last built for.</summary>
    private QuestImpl? quest;

    /// <summary>The quest whose opening has run.</summary>
    private QuestImpl? alreadyShowForQuest;

    /// <summary>The opening of a new quest, or the celebration of a solved stage, while it runs.</summary>
    private Routine? narration;

    /// <summary>The stage buttons listened to while the map is shown.</summary>
    private QuestStageButton[] attachedToButtons = [];
    private int lastSamplesCount = -1;

    /// <summary>The map is in view already, so the next rebuild does not open it again.</summary>
    public bool FromNextQuestTransition { get; set; }

    /// <summary>Set right after a rebuild, it has the solved stage celebrated when the opening clip ends.</summary>
    public bool isAfterCompleteStage { get; set; }

    private static QuestManager? Quests => QuestManager.instance.IfExists();

    private InventoryUI Inventory => mainUI.inventoryUI;

    public static void ResetPlayedOnceAnimations() => playedAnimations.Clear();

    public void AfterCompleteStage() => isAfterCompleteStage = true;

    public void ImmediateHideInventory() => Inventory.PresentInventory(false);

    public void SetBlockPanelVisible(bool isVisible) => blockPanel?.SetActive(isVisible);

    public void ClearMapPanel()
    {
        while (MapPanel?.Children is [.., var last])
            last.DestroyNow();
    }

    /// <summary>
    /// The narrator is telling the map's story, or waits for the player there. A re-check of the map as it is shown
    /// leaves that alone: building the map anew would cut it short, or hide what the player is asked to press.
    /// </summary>
    public bool IsBusy => narration is { IsDone: false } || AIPanel.IsBusy;

    /// <summary>Builds the map anew for the current quest, unless it is still being told or opened.</summary>
    public void CheckLogicProcessingConditions(bool shouldNotPlayAnimation)
    {
        // The flow brings up a map that it has just shown, too: an opening under way goes on.
        if (Quests?.CurrentQuest == quest && (IsBusy || mapAnimation.IsPlaying))
        {
            UpdateSamplesCounter();
            return;
        }
        BuildMap(shouldNotPlayAnimation);
    }

    private void BuildMap(bool shouldNotPlayAnimation)
    {
        // What was under way for another quest is no longer wanted. For this quest only a stage's start by itself can
        // be pending here, since a rebuild waits for its story: that start still comes.
        if (Quests?.CurrentQuest != quest)
            StopAllRoutines();
        isAfterCompleteStage = false;
        SetBlockPanelVisible(true);
        ARButton.SetActive(false);
        BindQuest();
        foreach (var element in GetAllBelow<QuestStageBaseElement>(includeInactive: true))
            element.SceneObject.SetActive(false);

        var (picture, clip, sound) = ChooseOpening();
        for (var i = 0; i < mapsObjects.Count; i++)
        {
            mapsObjects[i].Alpha = i == picture ? 1 : 0;
            mapsObjects[i].Transform.LocalScale = Vector3.One;
        }
        if (shouldNotPlayAnimation || (FromNextQuestTransition && clip != NextMapClip))
            SkipMapClip(clip);
        else
            PlayMapClip(clip, sound);
        FromNextQuestTransition = false;
        UpdateSamplesCounter();
    }

    protected override void OnEnabled()
    {
        AIPanel.StopDialoguePlaying(true);
        AIPanel.ClearStartAndLastMessages();
        AIPanel.ClearHintMessages();
        foreach (var puzzle in PuzzleFoundUI.GetResetHandlers(false))
            puzzle.ResetPuzzleNoWriteStat();
        attachedToButtons = [.. GetAllBelow<QuestStageButton>(includeInactive: true)];
        foreach (var button in attachedToButtons)
            button.OnButtonClick += QuestStageButtonClick;
        CurNode?.CurrNode = null;
        ListenToQuest();
        mapAnimation.Require<AnimEventHandler>().clipEnd += MapClipEnd;
        BuildMap(false);
    }

    protected override void OnDisabled()
    {
        foreach (var button in attachedToButtons)
            button.OnButtonClick -= QuestStageButtonClick;
        attachedToButtons = [];
        mapAnimation.Require<AnimEventHandler>().clipEnd -= MapClipEnd;
        StopAllRoutines();
        SetBlockPanelVisible(false);
        StopListeningToQuest();
    }

    private void BindQuest()
    {
        if (Quests is not { } quests || quests.CurrentQuest == quest)
            return;
        StopListeningToQuest();
        quest = quests.CurrentQuest;
        ListenToQuest();
        Inventory.SetInventory(quest?.StartInventory);
    }

    /// <summary>The way in opens every look at the map until a stage is solved, and the way to a new map until its first is.</summary>
    private (int Picture, string Clip, bool Sound) ChooseOpening()
    {
        if (Quests?.mainQuestBrunch is { isNew: true })
            return (mapsObjects.Count - 1, OpenClip, true);
        if (quest is { isNew: true } && Quests?.PrevQuest is { } previous && previous.mapIdx != quest.mapIdx)
            return (previous.mapIdx, NextMapClip, true);
        return (quest?.mapIdx ?? 0, OpenClip, false);
    }

    /// <param name="animsound">Whether the clip's own sound goes with it.</param>
    private void PlayMapClip(string clipName, bool animsound)
    {
        if (CommonConstant.MapUIOnceAnimations.Contains(clipName) && !playedAnimations.Add(clipName))
        {
            SkipMapClip(clipName);
            return;
        }
        mapAnimation.Play(clipName);
        var sound = clipName switch
        {
            OpenClip => "map_sound1",
            NextMapClip => "map_sound2",
            _ => null,
        };
        if (animsound && sound is not null)
            AudioManager.Instance?.PlaySound(sound);
    }

    private void SkipMapClip(string clipName)
    {
        mapAnimation.JumpToEnd(clipName);
        MapClipEnd(clipName);
    }

    private void MapClipEnd(string clipName)
    {
        ShowMapUIElement<QuestStageBaseElement>("Path2", false);
        // On the application's host, since the map may be hidden before the blur has cleared.
        if (Quests?.CurrentActiveStage is { blurOnStart: true } && blurFade is not null)
            updateManager.CoroutineStart(BlurOnce(blurFade));

        if (clipName == OpenClip && Quests?.mainQuestBrunch is { isNew: true })
            // Whenever the branch is new, like the clip before it: cut short, the way in would jump.
            mapAnimation.Play(EnterClip);
        else
            CheckOnStart();
    }

    private static IEnumerator BlurOnce(BlurFade blur)
    {
        blur.SceneObject.SetActive(true);
        yield return blur.WaitIdle();
        blur.BlurOff(false);
        yield return blur.WaitIdle();
    }

    private void UpdateSamplesCounter()
    {
        if (Quests?.mainQuestBrunch is not { SamplesCollected: var collected } branch)
            return;
        if (collected > 0)
        {
            DNAPanel?.SetActive(true);
            StartButtonAndInvInit.ShowItemPanels(InventoryPanel);
        }
        Slider?.ChangeSliderVal(collected, branch.SamplesTotal);
        if (collected != lastSamplesCount)
            samplesAnimator?.Play();
        lastSamplesCount = collected;
    }
}

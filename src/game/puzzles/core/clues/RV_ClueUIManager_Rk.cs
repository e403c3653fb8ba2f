using System.Collections;

namespace Tarvelle.Game.Puzzles;

/// <summary>The clue page: shows one clue of the current puzzle, and takes its buttons' clicks.</summary>
public sealed class RV_ClueUIManager_Rk : Behaviour
{
    private const float SecondsToUnlock = 1;

    public Label obj_Txt_Clue = null!;

    /// <summary>Stands in for the picture of a clue that has none.</summary>
    public Label obj_Faketxt = null!;
    public Image obj_Sprite_Clue = null!;
    public SceneObject previousClue = null!;
    public SceneObject nextClue = null!;
    public Label obj_Txt_HowManyClues = null!;
    public Image obj_padLock = null!;

    /// <summary>The padlock of a clue that can be unlocked now.</summary>
    public Sprite? spriteLock;

    /// <summary>The padlock of a clue that must wait for the one before it.</summary>
    public Sprite? spriteNoneAvailable;

    private static RV_Clue_Rk? Box => RV_GlobalPuzzleManager_Rk.instance?.currentPuzzle?.accessPuzzle.objClueBox;

    public void RV_Btn_PreviousClue() => Box?.RV_PreviousClue();

    public void RV_Btn_NextClue() => Box?.RV_NextClue();

    /// <summary>The unlock button. No advertisement is shown: the clue opens after a moment.</summary>
    public void RV_Btn_ShowAds()
    {
        if (obj_padLock.Sprite != spriteLock)
            Log.Info("Previous Clue must be unlock first");
        else if (Box is { } box)
        {
            Log.Info("Show Ads");
            StartRoutine(UnlockSoon(box, box.currentClue));
        }
    }

    internal void Show(List<RV_Clue_Rk.clueParams> clues, int number)
    {
        var clue = clues[number];
        var wanted = RV_GlobalPuzzleManager_Rk.instance?.currentPuzzleLanguage ?? 0;
        var language = wanted < clue.txt_Clue.Count ? wanted : 0;
        var picture = clue.spriteClue.ElementAtOrDefault(language);

        foreach (var paging in new[] { previousClue, nextClue, obj_Txt_HowManyClues.SceneObject })
            paging.SetActive(clues.Count > 1);
        obj_Txt_HowManyClues.Text = $"{number + 1}/{clues.Count}";

        obj_padLock.SceneObject.SetActive(clue.b_Lock);
        obj_padLock.Sprite = number > 0 && clues[number - 1].b_Lock ? spriteNoneAvailable : spriteLock;

        obj_Txt_Clue.SceneObject.SetActive(!clue.b_Lock);
        obj_Txt_Clue.Text = clue.txt_Clue.ElementAtOrDefault(language) ?? "";
        obj_Sprite_Clue.SceneObject.SetActive(!clue.b_Lock && picture is not null);
        obj_Sprite_Clue.Sprite = picture;
        obj_Faketxt.SceneObject.SetActive(!clue.b_Lock && picture is null);
    }

    /// <summary>Opens the clue that was asked for, even if the player has turned the page since.</summary>
    private static IEnumerator UnlockSoon(RV_Clue_Rk box, int number)
    {
        yield return Wait.Seconds(SecondsToUnlock);
        box.IfExists()?.Unlock(number);
    }
}

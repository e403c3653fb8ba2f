using System.Collections;
using static Tarvelle.Game.Puzzles.EditorMethodsList_Rk;

namespace Tarvelle.Game.Puzzles;

/// <summary>The pause menu, the end page and changes of level, on the pages of the object's <see cref="Menu_Manager_Rk"/>.</summary>
public sealed class MenuInGame_Rk : Behaviour
{
    public const int MenuPage = 0;
    public const int EndPage = 1;
    public const int GamePage = 2;
    public const int LoadingPage = 3;

    internal const string UsualCountKey = "Completion";
    private const float SecondsBeforeEndPage = 0.5f;
    private const int FramesToShowLoading = 3;

    /// <summary>The pause keys do nothing.</summary>
    public bool MainMenuScene;
    public Key btnPause = Key.Escape;
    public Key btnPauseAlt = Key.P;
    public SceneObject? MobilePauseButton;

    /// <summary>Runs one by one when the menu or the end page opens.</summary>
    public List<MethodsList> methodsListOpenMenu = [];
    public List<MethodsList> methodsListCloseMenu = [];

    /// <summary>All must hold for a pause key to act.</summary>
    public List<MethodsList> methodsListConditionsToOpenTheMenu = [];
    public readonly CallMethods_Rk callMethods = new();

    private Menu_Manager_Rk menuManager => Require<Menu_Manager_Rk>();

    /// <summary>Opens the pause menu.</summary>
    public void RV_DisplayMenuBackToMainMenu() => Show(MenuPage, methodsListOpenMenu);

    public void RV_GoBackToGame() => Show(GamePage, methodsListCloseMenu);

    public void RV_EndOfTheGame() => StartRoutine(I_RV_EndOfTheGame());

    public void F_GoToAnotherLevel(int BuildInSceneIndex) => StartRoutine(I_GoToAnotherLevel(BuildInSceneIndex));

    public void RV_ExitApplication() => App.AskToQuit();

    /// <summary>Forgets the demo's progress, without a change of scene.</summary>
    public void RV_ResetDemo() => EraseDemo(UsualCountKey);

    public bool bool_playASound()
    {
        Get<SoundSource>()?.Play();
        return true;
    }

    public bool Bool_EnabledPauseButton() => ShowPauseButton(true);

    public bool Bool_DisabledPauseButton() => ShowPauseButton(false);

    public IEnumerator CallAllTheMethodsOneByOne(List<MethodsList> listOfMethods)
    {
        yield return callMethods.OneByOne(listOfMethods);
        yield return Wait.EndOfFrame;
        yield return null;
    }

    public IEnumerator I_RV_EndOfTheGame()
    {
        yield return Wait.Seconds(SecondsBeforeEndPage);
        Show(EndPage, methodsListOpenMenu);
    }

    public IEnumerator I_GoToAnotherLevel(int BuildInSceneIndex)
    {
        menuManager.GoToOtherPageWithHisNumber(LoadingPage);
        for (var frame = 0; frame < FramesToShowLoading; frame++)
            yield return Wait.EndOfFrame;
        SceneLoader.LoadAsync(BuildInSceneIndex);
    }

    /// <summary>The demo is the scene after its menu, and saves in the first slot.</summary>
    internal static void EraseDemo(string countKey)
    {
        StoredSettings.Delete(countKey);
        new SaveSlot(0, SaveSlot.UsualName, 1).Erase();
    }

    protected override void OnFrame()
    {
        if (MainMenuScene || !(Input.WentDown(btnPause) || Input.WentDown(btnPauseAlt)))
            return;
        if (
            menuManager.CurrentPage == EndPage
            || !callMethods.Call_A_Method_Only_Boolean(methodsListConditionsToOpenTheMenu)
        )
            return;
        if (menuManager.CurrentPage == MenuPage)
            RV_GoBackToGame();
        else
            RV_DisplayMenuBackToMainMenu();
    }

    private void Show(int page, List<MethodsList> then)
    {
        menuManager.GoToOtherPageWithHisNumber(page);
        StartRoutine(CallAllTheMethodsOneByOne(then));
    }

    private bool ShowPauseButton(bool shown)
    {
        MobilePauseButton?.SetActive(shown);
        return true;
    }
}

/*
 * Names the flow's states, the triggers that move it between them, and the answers to whether an
 * update can be skipped and which content is missing. Handlers fire triggers, while transition
 * methods such as CheckPreparedQuestAndToMap return the state to enter. An error casts a state to
 * its number to switch the machine directly.
 */
namespace Tarvelle.Game;

public sealed partial class QuestFSM
{
    public enum State
    {
        /// <summary>No state: as a transition's target, it means "stay".</summary>
        Null,
        Idle,
        ChooseLocation,
        Choose360Quality,
        CheckForUpdate,
        AppLoading,
        SelectLanguage,
        Settings,
        Loading,
        LoadingError,
        Login,
        Update,
        TarvelleWelcome,
        Download,
        AllUpdated,
        Map,
        MapToAR,
        ARToMap,
        PuzzleSearch,
        PuzzleFound,
        PuzzleFoundWithoutAR,
        PuzzleComplete,
        NextQuestTransition,
        FinalRewardSearch,
        FinalRewardFound,
        Laboratory,
        DataUpdate,
        DataUpdateCommon,
        Restart,
        /// <summary>
        /// On the way in, backFromError stores the state to resume, which ResumePoint picks: an
        /// error in PuzzleSearch, for example, resumes at Map.
        /// </summary>
        ErrorWait,
        DataUpdateErrorWait,
        LastState,
    }

    public enum Trigger
    {
        Null,
        Start,
        ChooseLocation,
        ChooseLocationMuseum,
        ChooseLocationRemote,
        Choose360Quality,
        Choose360QualityNormal,
        Choose360QualityHight,
        Choose360QualityUltra,
        CheckForUpdate,
        Developer,
        ToPuzzleSearch,
        ToMap,
        PuzzleSolved,
        TargetFound,
        TargetLost,
        CameraTransitComplete,
        ToNextQuest,
        Next,
        ToFinalRewardSearch,
        AllQuestsComplete,
        Settings,
        ToOptionalDataUpdate,
        ToDataUpdate,
        ToDataUpdateCommon,
        AllUpdated,
        SkipUpdate,
        ToResetApp,
        UpdateError,
        LoadingError,
        UpdateErrorRetry,
        DataUpdateErrorWaitRetry,
        Back,
    }

    public enum SkipUpdateMode
    {
        Undefined,
        CanNotSkip,
        CanSkip,
    }

    /// <summary>
    /// Only one gap is reported at a time: a remote run without its tour gives Pano360 before the
    /// bundles are looked at.
    /// </summary>
    public enum MissingContentType
    {
        None,
        Pano360,
        SecondFloor,
    }
}

using LocalizationService = Meridane.Localization.Localization;

namespace Meridane;

/// <summary>A component of the interface that needs the texts of the current language.</summary>
public abstract class LocalizedBehaviour : VeskBehaviourInject
{
    [Inject]
    private protected readonly LocalizationService localization = null!;
}

/// <summary>Writes its texts when it is enabled, and again whenever the language changes.</summary>
public abstract class LanguageFollower : LocalizedBehaviour
{
    protected abstract void Translate();

    protected override void OnEnabled()
    {
        Translate();
        localization.LanguageChanged += Translate;
    }

    protected override void OnDisabled() => localization.LanguageChanged -= Translate;
}

/*
 * Registers LocalizationImpl as the container's Localization, with a LifetimeExternalControll
 * lifetime.
 */
namespace Meridane.Localization;

public sealed class LocalizationModule : Module
{
    public override void RegisterTypes(Container container) =>
        container.RegisterType<Localization, LocalizationImpl>(new LifetimeExternalControll());
}

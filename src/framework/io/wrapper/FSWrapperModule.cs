namespace Meridane.LocalStorage.FilesSystem;

public sealed class FSWrapperModule : Module
{
    // The declaration lets the wrapper ask for an array of plug-ins before any of them is registered.
    public override void RegisterTypes(Container container) =>
        container.DeclareType<FSPlugin>().RegisterType<FSWrapper, FSWrapperImpl>(new LifetimeSingleton());
}

[ModuleDependency(typeof(FSWrapperModule))]
public sealed class FSWrapperDefaultPluginModule : Module
{
    public override void RegisterTypes(Container container) =>
        container.RegisterType<FSPlugin, DefFSPlugin>(DefFSPlugin.StaticName, new LifetimeSingleton());
}

[ModuleDependency(typeof(FSWrapperModule))]
public sealed class FSWrapperZipPluginModule : Module
{
    public override void RegisterTypes(Container container) =>
        container.RegisterType<FSPlugin, ZipFSPlugin>(ZipFSPlugin.StaticName, new LifetimeSingleton());
}

namespace Tarvelle.Game;

/// <summary>Anything that owns narrator lines.</summary>
public interface IMessagesHostBase
{
    /// <summary>The owner's path in the scene, under which its lines are known.</summary>
    string MessagesPath { get; }
}

public interface IMessagesHost : IMessagesHostBase
{
    IEnumerable<MessagesBlock> Messages { get; }
}

namespace Sorvanta.Vistel.Transitions.Helpers;

/// <summary>A pause in a sequence.</summary>
public sealed class DelayTransition : TimeBasedTransition;

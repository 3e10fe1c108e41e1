namespace Kavo.Desktop;

/// <summary>The machine lacks something that the game needs. The message is written for the player.</summary>
internal sealed class StartUpException(string message) : Exception(message);

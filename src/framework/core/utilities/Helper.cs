namespace FrameWork;

/// <summary>A component without behaviour, which lends any object a place to run routines.</summary>
public sealed class Helper : Component;

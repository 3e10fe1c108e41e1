namespace FrameWork;

/// <summary>The end of a web task, on the main thread: the response text, or a failure text.</summary>
public delegate void OnTaskDone(bool isSuccess, string? msg);

namespace FrameWork;

/// <summary>The end of a request of <see cref="HttpWorker"/>, on the main thread.</summary>
public delegate void OnHttpDone(bool isSuccess, string msg);

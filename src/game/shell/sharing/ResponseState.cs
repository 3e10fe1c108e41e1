namespace KavoGame;

/// <summary>How a share ended.</summary>
public enum ResponseState
{
    Success,
    Fail,
    Cancel,
}

namespace KavoGame;

/// <summary>The interface's languages, by their stored numbers. AUTO follows the desktop.</summary>
public enum LANGUAGE
{
    AUTO,
    ENG,
    CHT,
    CHS,
    PT,
    RUS,
}

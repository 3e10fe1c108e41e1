namespace KavoGame;

/// <summary>A cooldown, and the image whose fill shows what is left of it.</summary>
public sealed class CDClock(float cd, Image? showCd)
{
    private float leftTime;

    public bool isCooling { get; private set; }

    public void StartCd() => (isCooling, leftTime) = (true, cd);

    public void Update(float deltaTime)
    {
        if (isCooling && (leftTime -= deltaTime) <= 0)
            CoolDown();
        else if (isCooling)
            showCd?.Fill = leftTime / cd;
    }

    public void CoolDown()
    {
        isCooling = false;
        showCd?.Fill = 1;
    }
}

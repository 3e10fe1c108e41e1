namespace FrameWork;

/// <summary>Carries its object to a point along a lifted arc, one step of the path a frame.</summary>
public sealed class Jetpack : Component
{
    [Authored] public float speed = 1;
    [Authored] public float height = 0.5f;
    [Authored] public float decayStart = 0.75f;
    [Authored] public float decayAmount = 0.25f;

    public JetPackPath? path;
    public bool jetPackOn;

    /// <summary>Starts a flight from where the object is; a flight under way is not changed.</summary>
    public void GetJetPackOn(Vector3 end)
    {
        if (jetPackOn)
            return;

        path = new JetPackPath(Transform.Position, end, speed, height, decayStart, decayAmount);
        jetPackOn = true;
    }

    protected override void Update()
    {
        if (!jetPackOn || path is null)
            return;

        Transform.Position = path.GetPosition();
        if (!path.IsFinished)
            return;

        Transform.Position = path.GetEndPosition();
        jetPackOn = false;
    }
}

namespace FrameWork.BehaviorTree;

/// <summary>Passes by chance: a draw from 0 to 99 below the threshold (<c>GreaterThan</c>) or above it (<c>LessThan</c>).</summary>
public sealed class CheckChance(int chance, CheckChance.CheckChanceParam param) : BTPrecondition
{
    public enum CheckChanceParam
    {
        GreaterThan = 0,
        LessThan = 1,
    }

    private readonly float _chance = chance;

    public override bool Check()
    {
        int r = Global.RandomRange(0, 100);
        return param switch
        {
            CheckChanceParam.GreaterThan => r < _chance,
            CheckChanceParam.LessThan => r > _chance,
            _ => false,
        };
    }
}

using System.Text.Json.Nodes;

namespace KavoGame;

/// <summary>One timed state of one actor.</summary>
[Saved]
public sealed class SState(SpriteState state)
{
    public const int STATE_COUNT = 12;

    private static readonly string[] s_stateids =
        ["Hungry", "Thirsty", "Energy", "Cold", "Hot", "Fire", "Sick", "Hold", "Run", "Poison", "Bloodtrap", "Blood"];

    public readonly SpriteState state = state;
    public float leftTime;

    /// <summary>Whether the state is active.</summary>
    public bool isValidated;

    [field: NotSaved]
    public StateCfg cfg => field ??= CfgData.Instance.GetTyped("RoleState", StateId, static record => new StateCfg(record))
        ?? throw new KeyNotFoundException($"There is no RoleState record \"{StateId}\".");

    public string StateId => GetStateId(state);

    public static string GetStateId(SpriteState state) => s_stateids[(int)state];

    public static SpriteState GetState(string id) => (SpriteState)Array.IndexOf(s_stateids, id);

    public void ResetTime() => leftTime = cfg.duration;

    /// <returns>Whether the state goes on.</returns>
    public bool Update(float deltaTime) => cfg.duration <= 0 || (leftTime -= deltaTime) > 0;

    /// <summary>A record of "RoleState": what the state adds to the actor's rates and speeds, each per second.</summary>
    public sealed class StateCfg(JsonNode record)
    {
        public readonly string? icon = new Columns(record).Optional("icon");
        public readonly float hpRecoverSpeed = new Columns(record).Float("hpRecoverSpeed");
        public readonly float hungryRecoverSpeed = new Columns(record).Float("hungryRecoverSpeed");
        public readonly float thirstyRecoverSpeed = new Columns(record).Float("thirstyRecoverSpeed");
        public readonly float energyRecoverSpeed = new Columns(record).Float("energyRecoverSpeed");
        public readonly float walkSpeed = new Columns(record).Float("walkSpeed");
        public readonly float runSpeed = new Columns(record).Float("runSpeed");

        /// <summary>Seconds from each entry; with 0 the state lasts until it is left.</summary>
        public readonly float duration = new Columns(record).Float("duration");
    }
}

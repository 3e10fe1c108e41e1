namespace KavoGame;

/// <summary>What the game asks of the machine that it runs on, beyond what the engine gives.</summary>
public interface IDevice
{
    /// <summary>The user's language and region, such as "pt-BR".</summary>
    string Locale { get; }

    /// <summary>The level of the system's interface on a phone; 0 on a desktop.</summary>
    int ApiLevel { get; }

    /// <summary>The address or file of the remote configuration; null if there is none.</summary>
    string? RemoteConfigSource { get; }

    /// <summary>The user's own folder of pictures, to which a shared screenshot is saved; it may not exist yet.</summary>
    string PicturesFolder { get; }

    /// <summary>Asks the user. A callback gets the permission's name, at once or later.</summary>
    void RequestPermissions(string[] permissions, Action<string> granted, Action<string> denied);
}

/// <summary>Holds the device, which the host sets before the first level loads.</summary>
public static class Device
{
    public static IDevice Current { get; set; } = null!;
}

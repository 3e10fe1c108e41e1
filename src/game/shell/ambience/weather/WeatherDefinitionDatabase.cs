namespace KavoGame;

/// <summary>The kinds of weather that a weather manager may choose from, by name.</summary>
public sealed class WeatherDefinitionDatabase : Component
{
    [Authored] public List<WeatherDefinition> items = [];

    /// <summary>The first of that exact name, or null.</summary>
    public WeatherDefinition? GetItemByName(string name) => items.Find(item => item.name == name);
}

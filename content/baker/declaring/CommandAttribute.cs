namespace Kavo.Content;

/// <summary>Makes a method <c>static int Run(string[] arguments)</c> a command of the baker. It returns the exit code.</summary>
[AttributeUsage(AttributeTargets.Method)]
public sealed class CommandAttribute(string name, string usage) : Attribute
{
    public string Name { get; } = name;

    /// <summary>The arguments and what the command does, in one line.</summary>
    public string Usage { get; } = usage;
}

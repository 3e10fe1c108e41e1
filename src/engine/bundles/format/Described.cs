namespace Kavo.Engine;

/// <summary>
/// The parts of a glTF description that <see cref="PlainGlb"/> reads, as the serializer fills them. A number that the
/// file leaves out is -1, which no index is, unless glTF gives it another default.
/// </summary>
internal static class Described
{
    public sealed class Buffer
    {
        public string? Uri { get; init; }
    }

    public sealed class BufferView
    {
        public int Buffer { get; init; } = -1;
        public int ByteOffset { get; init; }
        public int ByteLength { get; init; } = -1;
        public int ByteStride { get; init; }
    }

    public sealed class Accessor
    {
        public int BufferView { get; init; } = -1;
        public int ByteOffset { get; init; }
        public int Count { get; init; } = -1;
        public int ComponentType { get; init; }
        public string Type { get; init; } = "";
        public bool Normalized { get; init; }

        /// <summary>Only whether it is there counts.</summary>
        public Nothing? Sparse { get; init; }
    }

    public sealed class Mesh
    {
        public string? Name { get; init; }
        public Primitive[] Primitives { get; init; } = [];
    }

    public sealed class Primitive
    {
        public Dictionary<string, int> Attributes { get; init; } = [];
        public int Indices { get; init; } = -1;
        public int Mode { get; init; } = 4;
    }

    public sealed class Node
    {
        public string? Name { get; init; }
        public int Mesh { get; init; } = -1;
        public int Skin { get; init; } = -1;
    }

    public sealed class Skin
    {
        public int InverseBindMatrices { get; init; } = -1;
    }

    public sealed class Animation
    {
        public string? Name { get; init; }
        public Channel[] Channels { get; init; } = [];
        public Sampler[] Samplers { get; init; } = [];
    }

    public sealed class Channel
    {
        public int Sampler { get; init; } = -1;
        public Target? Target { get; init; }
    }

    public sealed class Target
    {
        public int Node { get; init; } = -1;
        public string Path { get; init; } = "";
    }

    public sealed class Sampler
    {
        public int Input { get; init; } = -1;
        public int Output { get; init; } = -1;
        public string Interpolation { get; init; } = "LINEAR";
    }

    /// <summary>An object whose members are skipped.</summary>
    public sealed class Nothing;
}

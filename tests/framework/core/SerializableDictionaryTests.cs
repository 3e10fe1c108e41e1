/*
 * Checks that copying a scene object gives the copied component a dictionary of its own, with its
 * entries.
 */
using FrameWork;

namespace Kavo.Framework.Tests;

public sealed class SerializableDictionaryTests
{
    [Fact]
    public void An_authored_dictionary_is_copied_with_its_object()
    {
        Holder original = new SceneObject("original").Add(new Holder { Lengths = { ["jump"] = 0.9f } });

        Holder copy = original.Owner.Copy().Get<Holder>()!;
        // If both components shared one dictionary, this would empty the copy too.
        original.Lengths.Clear();

        Assert.Equal("count:1\njump:0.9\n", copy.Lengths.ToString());
    }

    private sealed class Holder : Component
    {
        [Authored] public SerializableDictionary<string, float> Lengths = [];
    }
}

/*
 * Finds static methods by name through reflection, calls them and draws what they return on a
 * contact sheet. Both commands take the output file as their first argument and pass through Find
 * and then Write, whose result is the exit code. Strips adds a step between the two, in which each
 * motion state becomes one wide shape made of posed frames.
 */
using System.IO;
using System.Reflection;

namespace Kavo.Content;

/// <summary>The baker's commands for looking at models without baking them.</summary>
internal static class Preview
{
    private const int FramesPerStrip = 8;

    /// <summary>
    /// Names that match nothing are skipped, so the sheet shows whatever the other names found.
    /// </summary>
    [Command("preview", "<file.png> <Class or Class.Method>... - draws the shapes or objects that they return, from three sides")]
    private static int Models(string[] arguments) => Write(
        arguments,
        [.. arguments.Skip(1).SelectMany(Find).Select(model => (model.Name, model.Value as Shape ?? Shape.Of((SceneObject)model.Value)))],
        [(20, 10), (100, 10), (200, 40)]);

    /// <summary>
    /// Only the first name after the file is looked up; further arguments pick states. With just
    /// two arguments every state that has a clip is drawn, and a body without a MotionPlayer adds
    /// none.
    /// </summary>
    [Command("strips", "<file.png> <Class.Method> [state]... - draws frames of an animated object's states, or of all")]
    private static int Strips(string[] arguments)
    {
        List<(string, Shape)> strips = [];
        foreach (SceneObject body in arguments.Skip(1).Take(1).SelectMany(Find).Select(model => model.Value).OfType<SceneObject>())
        {
            foreach (MotionState state in body.GetBelow<MotionPlayer>()?.Graph.Layers.SelectMany(layer => layer.States) ?? [])
            {
                // Posing changes the body, so each state works on its own copy.
                if (state.Clip is { } clip && (arguments.Length == 2 || arguments.Contains(state.Name)))
                    strips.Add((state.Name, Strip(body.Copy(), clip)));
            }
        }
        return Write(arguments, strips, [(0, 8)], aspect: 4);
    }

    private static Shape Strip(SceneObject body, MotionClip clip)
    {
        // Measured once, before any posing, so that the frames stand evenly apart: a diagonal of 2
        // m gives steps of 1.2 m.
        float spacing = 0.6f * Shape.Of(body).Bounds.Size.Length();
        body.Transform.Angles = new Vector3(0, -65, 0);
        return Group([.. Enumerable.Range(0, FramesPerStrip).Select(frame =>
        {
            // Eight frames have seven gaps between them, so the first shows the start of the clip
            // and the last its very end. A clip of 1.4 seconds is sampled every 0.2.
            clip.Pose(body.Transform, clip.Seconds * frame / (FramesPerStrip - 1));
            // Seen from the front, the model's -X is on the viewer's right, so time runs from left
            // to right.
            return Shape.Of(body).At(x: -frame * spacing);
        })]);
    }

    /// <summary>Calls the models with the default of each parameter.</summary>
    private static IEnumerable<(string Name, object Value)> Find(string name) =>
        from type in typeof(Preview).Assembly.GetTypes()
        from method in type.GetMethods(BindingFlags.Static | BindingFlags.Public | BindingFlags.DeclaredOnly)
        where type.Name == name || Descriptions.NameOf(method) == name
        where method.ReturnType == typeof(Shape) || method.ReturnType == typeof(SceneObject)
        let parameters = method.GetParameters()
        where parameters.All(parameter => parameter.HasDefaultValue || parameter.Name == "seed")
        select (method.Name, method.Invoke(null, [.. parameters.Select(p => p.HasDefaultValue ? p.DefaultValue : null)])!);

    private static int Write(string[] arguments, List<(string, Shape)> models, (float, float)[] views, int aspect = 1)
    {
        // This check comes before the file name is read and the sheet laid out, so a command
        // without arguments also ends here, and ContactSheet never gets an empty list.
        if (models.Count == 0)
        {
            Console.Error.WriteLine("There is nothing of that name to draw.");
            return 2;
        }

        File.WriteAllBytes(arguments[0], Png.Encode(ContactSheet.Of(models, views, aspect)));
        return 0;
    }
}

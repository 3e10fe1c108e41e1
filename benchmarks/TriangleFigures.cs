using Kavo.Play.Tests;

namespace Kavo.Benchmarks;

/// <summary>
/// The triangles that a frame sends at the costliest places of the window figures, with their crowd, counted headless
/// from the draw lists as the renderer sends them: a mesh once for itself and once more for a moving shadow. Prints on
/// standard error what sends them, by kind of model and by the likeness drawn, so that the next one to mend is plain.
/// It is not among the watched figures, and runs only when named.
/// </summary>
internal static class TriangleFigures
{
    public const string Command = "triangles";

    private const int WarmUpFrames = WindowFigures.WarmUpFrames;
    private const int MeasuredFrames = WindowFigures.MeasuredFrames;
    private const int ListedKinds = 30;

    private static readonly string[] Places = ["forest", "camp"];

    public static IEnumerable<(string, double)> Measure()
    {
        var tally = new Tally();
        using var game = new PlayedGame { Screen = tally };
        game.StartNewGame();
        foreach ((string place, float x, float z) in WindowFigures.Places.Where(place => Places.Contains(place.Name)))
        {
            WindowFigures.StandAmongCrowd(game, x, z);

            tally.Clear();
            for (int i = -WarmUpFrames; i < MeasuredFrames; i++)
            {
                GameCamera.Instance.MainCamera!.yRot += WindowFigures.TurnDegreesPerFrame;
                tally.Counting = i >= 0;
                game.Host.Step();
            }
            tally.Counting = false;

            Console.Error.WriteLine(FormattableString.Invariant($"{place}: {tally.Total / (double)MeasuredFrames / 1000:0.0}k triangles a frame; kind, draws a frame, triangles each"));
            foreach ((string kind, (long triangles, long draws)) in tally.ByKind.OrderByDescending(pair => pair.Value.Triangles).Take(ListedKinds))
            {
                Console.Error.WriteLine(FormattableString.Invariant(
                    $"  {triangles / (double)MeasuredFrames / 1000,7:0.00}k  {draws / (double)MeasuredFrames,6:0.0} x {triangles / (double)draws,5:0}  {kind}"));
            }
            yield return ($"triangles_{place}", tally.Total / (double)MeasuredFrames);
        }
    }

    /// <summary>Counts what each picture would send, and draws nothing.</summary>
    private sealed class Tally : IRenderer
    {
        public bool Counting { get; set; }
        public long Total { get; private set; }
        public Dictionary<string, (long Triangles, long Draws)> ByKind { get; } = [];

        public void Clear()
        {
            Total = 0;
            ByKind.Clear();
        }

        public void Draw(Picture picture)
        {
            if (!Counting)
                return;

            foreach (DrawList list in picture.Lists)
            {
                AddTurns(list, list.Scenery);
                AddTurns(list, list.Casters);
                AddTurns(list, list.Blended);
                foreach (ShadowDraw shadow in list.Shadows)
                    Add("shadow of " + KindOf(list.Meshes[shadow.Caster]), shadow.Likeness.Indices.Length / 3);
            }
        }

        private void AddTurns(DrawList list, ReadOnlySpan<DrawTurn> turns)
        {
            foreach (DrawTurn turn in turns)
            {
                if (turn.IsQuads)
                    Add("particles and quads", list.QuadDraws[turn.Index].VertexCount / 3);
                else
                    Add(KindOf(list.Meshes[turn.Index]), list.Meshes[turn.Index].Mesh.Indices.Length / 3);
            }
        }

        public Texture Capture() => new(1, 1);

        /// <summary>What a mesh belongs to, named by the object above its view, and which of its likenesses it is.</summary>
        private static string KindOf(in MeshDraw draw)
        {
            MeshView view = draw.View;
            string likeness = draw.Mesh == view.FarMesh ? " far" : draw.Mesh == view.DistantMesh ? " distant" : "";
            string above = view.Owner.Transform.Parent?.Owner.Name ?? view.Owner.Name;
            return above switch
            {
                "Scenery" when view.Owner.Layer == 2 => "tree" + likeness,
                "Scenery" => $"scenery on layer {view.Owner.Layer}{likeness}",
                "Grass" => view.Owner.Transform.Parent!.Owner.Get<GroundCover>()!.FarPatches.Contains(draw.Mesh) ? "grass thinned" : "grass",
                "Ground" => "ground" + likeness,
                _ => above + likeness,
            };
        }

        private void Add(string kind, long triangles)
        {
            Total += triangles;
            (long sum, long draws) = ByKind.GetValueOrDefault(kind);
            ByKind[kind] = (sum + triangles, draws + 1);
        }
    }
}

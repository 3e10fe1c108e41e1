using Silk.NET.OpenGL;
using Texture = Kavo.Engine.Texture;

namespace Kavo.Desktop;

/// <summary>
/// One texture that holds the overlay's small pictures, each in a cell of its own, so that the icons, panels and
/// buttons of a screen are drawn with one texture bound. Software OpenGL pays for each change of texture between draws
/// more than for the draws themselves.
/// </summary>
/// <remarks>
/// A picture lies in the middle of its cell, and the rim round it repeats its edge, so that filtering and the smaller
/// copies read no neighbour: the rim is 16 texels at least, of which the copy at an eighth still keeps two.
/// </remarks>
internal sealed class OverlayAtlas : IDisposable
{
    public const int LargestSide = CellSide / 2 + CellSide / 4;

    private const int Side = 1024, CellSide = 128, Columns = Side / CellSide;
    private const int FramesBetweenSweeps = 1200;

    private readonly GL gl;
    private readonly uint handle;
    private readonly Dictionary<Texture, Cell> cells = [];
    private readonly Stack<int> freeCells = new(Enumerable.Range(0, Columns * Columns).Reverse());
    private readonly uint[] staged = new uint[CellSide * CellSide];
    private bool needsSmallerCopies;
    private int frames;

    public unsafe OverlayAtlas(GL gl)
    {
        this.gl = gl;
        handle = gl.GenTexture();
        gl.BindTexture(TextureTarget.Texture2D, handle);
        gl.TexImage2D(TextureTarget.Texture2D, 0, InternalFormat.Rgba8, Side, Side, 0, PixelFormat.Rgba, PixelType.UnsignedByte, null);
        gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureWrapS, (int)GLEnum.ClampToEdge);
        gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureWrapT, (int)GLEnum.ClampToEdge);
        gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureMinFilter, (int)GLEnum.LinearMipmapNearest);
        gl.GenerateMipmap(TextureTarget.Texture2D);
    }

    /// <summary>
    /// Where in the atlas a picture lies, as an offset and a scale of its texture coordinates; none if it is too large
    /// or the atlas is full.
    /// </summary>
    public (Vector2 Offset, Vector2 Scale)? Place(Texture texture)
    {
        if (Math.Max(texture.Width, texture.Height) > LargestSide)
            return null;

        if (!cells.TryGetValue(texture, out Cell? cell))
        {
            if (!freeCells.TryPop(out int index))
                return null;

            cells[texture] = cell = new Cell(index);
        }
        cell.WasUsed = true;
        if (cell.Version != texture.Version)
            Store(texture, cell);

        (int x, int y) = Corner(cell.Index, texture);
        return (new Vector2(x, y) / Side, new Vector2(texture.Width, texture.Height) / Side);
    }

    /// <summary>Binds the atlas, once the pictures placed so far are in it.</summary>
    public void Bind()
    {
        gl.ActiveTexture(TextureUnit.Texture0);
        gl.BindTexture(TextureTarget.Texture2D, handle);
        if (needsSmallerCopies)
        {
            gl.GenerateMipmap(TextureTarget.Texture2D);
            needsSmallerCopies = false;
        }
    }

    /// <summary>Once a frame: now and then frees the cells of pictures that have not been shown for a while.</summary>
    public void EndFrame()
    {
        if (++frames % FramesBetweenSweeps != 0)
            return;

        foreach ((Texture texture, Cell cell) in cells)
        {
            if (!cell.WasUsed)
            {
                cells.Remove(texture);
                freeCells.Push(cell.Index);
            }
            cell.WasUsed = false;
        }
    }

    public void Dispose() => gl.DeleteTexture(handle);

    private static (int X, int Y) Corner(int cell, Texture texture) =>
        (cell % Columns * CellSide + (CellSide - texture.Width) / 2, cell / Columns * CellSide + (CellSide - texture.Height) / 2);

    /// <summary>Writes the picture and its rim into its cell, premultiplied as images are.</summary>
    private void Store(Texture texture, Cell cell)
    {
        cell.Version = texture.Version;
        (int left, int top) = ((CellSide - texture.Width) / 2, (CellSide - texture.Height) / 2);
        for (int y = 0; y < CellSide; y++)
        {
            int row = Math.Clamp(y - top, 0, texture.Height - 1) * texture.Width;
            for (int x = 0; x < CellSide; x++)
                staged[y * CellSide + x] = GlTexture.Premultiplied(texture.Pixels[row + Math.Clamp(x - left, 0, texture.Width - 1)]);
        }

        gl.BindTexture(TextureTarget.Texture2D, handle);
        gl.TexSubImage2D(TextureTarget.Texture2D, 0, cell.Index % Columns * CellSide, cell.Index / Columns * CellSide, CellSide, CellSide,
            PixelFormat.Rgba, PixelType.UnsignedByte, new ReadOnlySpan<uint>(staged));
        needsSmallerCopies = true;
    }

    private sealed class Cell(int index)
    {
        public int Index => index;
        public int Version { get; set; } = -1;
        public bool WasUsed { get; set; }
    }
}

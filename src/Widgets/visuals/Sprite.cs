/*
 * Looks up a named atlas sprite in Refresh and turns it into textured geometry in Fill. The lookup
 * is kept in _sprite; while that is null, Surface is null and Fill adds nothing. Fill chooses by
 * mode and borders between a fan, a row of tiles, nine slices and a single quad. All but the fan
 * go through Add, which applies the flips.
 */
namespace Velkaris.Widgets;

/// <summary>A picture from the atlas, tinted by the widget's colour. Without a size it takes its own.</summary>
public class Sprite : Widget
{
    private const int Octants = 8;

    public string SpriteName = "";
    public SpriteMode Mode;

    /// <summary>The share of the sprite that is shown.</summary>
    public float FillAmount = 1;
    public bool FlipX;
    public bool FlipY;

    private (string?, SpriteMode, float, bool, bool) _look;
    private string? _foundName;
    private AtlasSprite? _sprite;

    protected internal override Texture? Surface => _sprite is null ? null : Atlas.Texture;

    protected override void Refresh()
    {
        Track(ref _look, (SpriteName, Mode, FillAmount, FlipX, FlipY));
        // The lookup runs once per change of name, so a missing sprite is not logged again at
        // every layout. The null that _foundName starts with makes the first Refresh look up even
        // an empty name.
        if (!Track(ref _foundName, SpriteName))
        {
            return;
        }

        // The sprite's own size is taken only while both sides are 0, so a later sprite keeps the
        // size already set.
        _sprite = Atlas.Find(SpriteName);
        if (_sprite is null && SpriteName != "")
        {
            Log.Error($"{Node.Name}: the atlas has no sprite \"{SpriteName}\"");
        }
        else if (_sprite is not null && Width == 0 && Height == 0)
        {
            (Width, Height) = (_sprite.Size.X / Atlas.Density, _sprite.Size.Y / Atlas.Density);
        }
    }

    protected override void Fill(Geometry geometry, float pixelsPerUnit)
    {
        // The negated comparison turns NaN away as well as 0 and less.
        if (_sprite is null || Atlas.Texture is not { } atlas || !(FillAmount > 0))
        {
            return;
        }

        var box = PixelGrid.Snap(Box, pixelsPerUnit);
        var uv = new Area(_sprite.UV(Vector2.Zero, atlas), _sprite.UV(_sprite.Size, atlas));
        var amount = MathF.Min(FillAmount, 1);
        var shown = Mode == SpriteMode.Rising ? new Vector2(1, amount) : new Vector2(amount, 1);
        if (Mode == SpriteMode.Radial)
        {
            AddFan(geometry, box, uv, amount);
        }
        else if (Mode == SpriteMode.Tiled)
        {
            AddTiles(geometry, new Area(box.Min, box.At(shown)), uv, _sprite.Size.X / Atlas.Density);
        }
        else if (_sprite.LeftAndBottom + _sprite.RightAndTop != Vector2.Zero)
        {
            // The slices are laid out in the shortened box, so a part-filled bar keeps its end
            // border; the plain quad below cuts the texture instead.
            AddSlices(geometry, new Area(box.Min, box.At(shown)), _sprite, atlas);
        }
        else
        {
            Add(geometry, new Area(box.Min, box.At(shown)), new Area(uv.Min, uv.At(shown)));
        }
    }

    private void AddSlices(Geometry geometry, in Area box, AtlasSprite sprite, Texture atlas)
    {
        var borders = (sprite.LeftAndBottom + sprite.RightAndTop) / Atlas.Density;
        // Borders too wide for the box shrink to fit: 40 units of them in a width of 30 scale by
        // 0.75. The floor of 1 prevents a division by zero on an axis without borders.
        var squeeze = Vector2.Min(Vector2.One, box.Size / Vector2.Max(borders, Vector2.One)) / Atlas.Density;
        ReadOnlySpan<Vector2> edges = [box.Min, box.Min + sprite.LeftAndBottom * squeeze, box.Max - sprite.RightAndTop * squeeze, box.Max];
        ReadOnlySpan<Vector2> uvs =
        [
            sprite.UV(Vector2.Zero, atlas), sprite.UV(sprite.LeftAndBottom, atlas),
            sprite.UV(sprite.Size - sprite.RightAndTop, atlas), sprite.UV(sprite.Size, atlas),
        ];
        for (var row = 0; row < 3; row++)
        {
            for (var column = 0; column < 3; column++)
            {
                Add(geometry, Cell(edges, column, row), Cell(uvs, column, row));
            }
        }

        static Area Cell(ReadOnlySpan<Vector2> lines, int column, int row) =>
            new(lines[column].X, lines[row].Y, lines[column + 1].X, lines[row + 1].Y);
    }

    private void AddTiles(Geometry geometry, in Area box, in Area uv, float tileWidth)
    {
        for (var left = box.Min.X; left < box.Max.X; left += tileWidth)
        {
            // The last tile is cut, not squeezed: tiles of 32 in a width of 80 come out as 32, 32
            // and 16, the last with half the texture.
            var width = MathF.Min(tileWidth, box.Max.X - left);
            Add(geometry, new Area(left, box.Min.Y, left + width, box.Max.Y), new Area(uv.Min, uv.At(new Vector2(width / tileWidth, 1))));
        }
    }

    private void AddFan(Geometry geometry, in Area box, in Area uv, float amount)
    {
        // With eighths, the box's corners fall on wedge boundaries, so each wedge has a straight
        // outer edge. An amount of 0.3 gives 2.4, hence three wedges, the last ending at 0.3
        // instead of 0.375.
        for (var octant = 0; octant < amount * Octants; octant++)
        {
            var centre = new Vector2(0.5f);
            var end = OnRim(MathF.Min(amount, (octant + 1f) / Octants));
            foreach (var corner in (ReadOnlySpan<Vector2>)[centre, OnRim((float)octant / Octants), end, end])
            {
                geometry.AddCorner(box.At(corner) * new Vector2(FlipX ? -1 : 1, FlipY ? -1 : 1), uv.At(corner), Colour);
            }
        }

        static Vector2 OnRim(float turns)
        {
            // Sine serves as x, so 0 turns is the top and the angle runs clockwise. Dividing by
            // the larger side moves the point from the circle to the square: 0.125 turns gives the
            // corner (1, 1).
            var (x, y) = MathF.SinCos(turns * MathF.Tau);
            return (new Vector2(x, y) / MathF.Max(MathF.Abs(x), MathF.Abs(y)) + Vector2.One) / 2;
        }
    }

    private void Add(Geometry geometry, Area quad, Area uv)
    {
        // A reflected x is twice the centre less x, which swaps the edges: in a box from 0 to 100,
        // a quad from 0 to 30 lands on 70 to 100. The texture edges swap too, or the piece would
        // move without being mirrored.
        var mirror = Box.Centre * 2;
        if (FlipX)
        {
            quad = new Area(mirror.X - quad.Max.X, quad.Min.Y, mirror.X - quad.Min.X, quad.Max.Y);
            uv = new Area(uv.Max.X, uv.Min.Y, uv.Min.X, uv.Max.Y);
        }

        if (FlipY)
        {
            quad = new Area(quad.Min.X, mirror.Y - quad.Max.Y, quad.Max.X, mirror.Y - quad.Min.Y);
            uv = new Area(uv.Min.X, uv.Max.Y, uv.Max.X, uv.Min.Y);
        }

        geometry.AddQuad(quad, uv, Colour);
    }
}

/*
 * Checks hulls made from recipes: that shapes close into solids of the right volume, that the
 * frigate falls into parts which cover it, and that baking repeats byte for byte. Shapes come from
 * short texts, the frigate from the shipped recipes.
 */
namespace Velkaris.Forge.Tests;

public class HullTests
{
    private static readonly Recipe Frigate = Kitchen.Shipped.Recipes.Single(recipe => recipe.Kind == "Ship" && recipe.Name == "frigate_kestrel");

    /// <summary>
    /// The first loft is 2 by 2 by 3 = 12; tapering to a point leaves a third, 4, and the mirror
    /// image doubles that to 8. The two triangular slabs hold 2 each and wind in opposite ways, so
    /// if one faced inward it would cancel the other.
    /// </summary>
    [Theory]
    [InlineData("<Loft profile='1,-1; 1,1' s='0,1; 3,1' />", 12)]
    [InlineData("<Loft profile='1,-1; 1,1' s='0,1; 3,0' at='5,0,0' rotate='10,20,30' mirror='true' />", 8)]
    [InlineData("<Slab size='2,3' height='1' blade='true' />", 12)]
    [InlineData("<Slab plan='0,0; 2,0; 0,2' height='1' /><Slab plan='0,0; 0,2; 2,0' height='1' />", 4)]
    public void Solids_are_closed_and_face_outward(string shapes, float volume)
    {
        // Only then do the pyramids from any one point to the faces add up to the volume.
        var faces = new Sculpture(Kitchen.Read($"<Ship>{shapes}</Ship>")[0], Matrix4x4.CreateTranslation(7, 3, -5)).Faces;
        Assert.Equal(volume, faces.Sum(face => Vector3.Dot(face.Centre, face.Normal) * face.Area / 3), tolerance: 0.01f);
    }

    [Fact]
    public void The_five_parts_make_up_the_hull_and_lie_on_their_own_sides()
    {
        var hull = new Hull(Frigate);
        var parts = new Anatomy(hull).Parts();
        Assert.Equal(Frigate.Number("length"), hull.Model.Bounds.Size.Z, tolerance: 0.01f);
        Assert.Equal(1, parts.Sum(AreaOf) / AreaOf(hull.Model), tolerance: 0.01f);
        Assert.True(parts[1].Bounds.Low.Z > 0 && parts[2].Bounds.High.Z < 0 && parts[3].Bounds.High.X < 0 && parts[4].Bounds.Low.X > 0);
    }

    [Fact]
    public void A_hull_bakes_to_the_same_bytes_every_time()
    {
        // Two separate hulls, so that a result kept inside one can't hide a difference.
        var (first, second) = (new Hull(Frigate), new Hull(Frigate));
        Assert.Equal(first.Model.ToGlb(), second.Model.ToGlb());
        Assert.Equal(first.Texture.ToPng(), second.Texture.ToPng());
    }

    private static float AreaOf(Model model) =>
        model.Indices.Chunk(3).Sum(corners => new Face([.. corners.Select(index => model.Vertices[index].Position)], "").Area);
}

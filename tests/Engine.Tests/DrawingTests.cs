/*
 * Checks how values and renderers turn into draws. The PropertyBlock tests pin its version count
 * and its comparison by value, on which the sharing of draws between sprites rests. The others
 * place a camera and some renderers in a scene, call Collect on a new DrawList and examine the
 * items that come out: which are backdrops, which renderers were merged, and what the merged mesh
 * holds. Renderers must be fully set up before Collect, since the items are read straight after
 * it.
 */
namespace Velkaris.Engine.Tests;

public sealed class DrawingTests : World
{
    [Fact]
    public void A_block_counts_its_changes_but_not_a_value_set_again()
    {
        var block = new PropertyBlock();
        var seen = new List<int> { block.Version };
        // Called after each step, so that seen holds one version for the start and one for each
        // call on the block.
        void Note() => seen.Add(block.Version);

        block.SetFloat("_Amount", 0.5f);
        Note();
        block.SetFloat("_Amount", 0.5f);
        Note();
        block.SetColour("_Color", Colour.White);
        Note();
        block.SetFloat("_Amount", 0.25f);
        Note();
        block.Clear();
        Note();
        block.Clear();
        Note();

        // In order: 0 at the start, 1 for the first value, 1 when it is repeated, 2 for the
        // colour, 3 for 0.25, 4 for the clearing, and still 4 because an empty block has nothing
        // left to clear.
        Assert.Equal([0, 1, 1, 2, 3, 4, 4], seen);
    }

    [Fact]
    public void Only_backdrops_are_listed_as_such_and_they_stand_where_the_camera_is()
    {
        // The camera stands away from the origin because the sky's node stays there: a backdrop
        // drawn at its own node would fail the check on its translation.
        var camera = new Node("Camera") { Position = new Vector3(40, 300, -20) }.Add<Camera>();
        var quad = new Mesh();
        foreach (var corner in new[] { new Vector2(-1, -1), new Vector2(1, -1), new Vector2(1, 1), new Vector2(-1, 1) })
        {
            quad.AddVertex(new Vector3(corner, 0), corner, Colour.White);
        }

        quad.AddQuad(0, 1, 2, 3);
        var sky = new Node("Sky").Add<Backdrop>();
        (sky.Mesh, sky.SharedMaterial) = (quad, new Material("unlit"));
        // Placed 50 units ahead of the camera and given the same mesh, so that only the kind of
        // renderer tells the two items apart.
        var ship = new Node("Ship") { Position = camera.Node.Position + new Vector3(0, 0, 50) }.Add<MeshRenderer>();
        (ship.Mesh, ship.SharedMaterial) = (quad, new Material("lit"));

        var list = new DrawList();
        list.Collect(camera);

        var backdrop = Assert.Single(list.Items, item => item.IsBackdrop);
        Assert.Equal(camera.Node.Position, backdrop.World.Translation);
        Assert.Single(list.Items, item => !item.IsBackdrop);
    }

    [Fact]
    public void Sprites_share_a_draw_only_while_their_materials_and_blocks_draw_alike()
    {
        var camera = new Node("Camera").Add<Camera>();
        var glow = new Material("glow");
        var tinted = glow.Copy();
        tinted.SetColour("_TintColor", Colour.Red);
        var later = glow.Copy();
        later.Queue++;
        // Eight sprites make six draws: the two plain glows share one and the two marked "a" share
        // another, with 8 corners each. The tint, the later queue, the order of 1 and the mark "b"
        // each keep one sprite apart, with 4 corners. All stand at one position, so that distance
        // plays no part.
        var sprites = new (Material Material, int Order, string? Marked)[]
        {
            (glow, 0, null),
            (glow.Copy(), 0, null), // a copy draws the same
            (tinted, 0, null),
            (later, 0, null),
            (glow, 1, null),
            (glow, 0, "a"),
            (glow.Copy(), 0, "a"), // blocks of equal values draw the same
            (glow, 0, "b"),
        };
        foreach (var (material, order, marked) in sprites)
        {
            var sprite = new Node("Sprite") { Position = new Vector3(0, 0, 50) }.Add<SpriteRenderer>();
            (sprite.SharedMaterial, sprite.Order) = (material, order);
            if (marked is not null)
            {
                // The character becomes a number, 97 for "a" and 98 for "b", so the two marks are
                // different values of one property.
                sprite.Block.SetFloat("_Marked", marked[0]);
            }
        }

        var list = new DrawList();
        list.Collect(camera);

        // Four corners a sprite: the pairs above share a draw, the others each have one.
        Assert.Equal([4, 4, 4, 4, 8, 8], list.Items.Select(item => item.Mesh.Positions.Count).Order());
    }

    [Fact]
    public void Blocks_hold_the_same_values_whatever_order_they_were_set_in()
    {
        var (first, second) = (new PropertyBlock(), new PropertyBlock());
        first.SetFloat("_Amount", 0.5f);
        first.SetColour("_Color", Colour.Red);
        second.SetColour("_Color", Colour.Red);
        second.SetFloat("_Amount", 0.5f);

        Assert.True(first.HasSameValues(second));
        // Equal blocks must have equal hashes, or a lookup by hash would miss a match that
        // HasSameValues would confirm.
        Assert.Equal(first.ValuesHash(), second.ValuesHash());

        second.SetFloat("_Amount", 0.25f);
        Assert.False(first.HasSameValues(second));
        // Setting the old value again leaves the extra property as the only difference, so the
        // last check covers a block that has more values rather than other ones.
        second.SetFloat("_Amount", 0.5f);
        second.SetFloat("_Extra", 1);
        Assert.False(first.HasSameValues(second));
    }

    [Fact]
    public void Batched_meshes_join_their_materials_batch_in_world_space_each_tinted_by_its_renderer()
    {
        var camera = new Node("Camera").Add<Camera>();
        var material = new Material("flame");
        var sprite = new Node("Sprite") { Position = new Vector3(0, 0, 50) }.Add<SpriteRenderer>();
        sprite.SharedMaterial = material;
        // The second flame is moved and turned so that its vertices show whether the world pose
        // was applied. The differing alphas tell in the merged mesh which renderer a vertex came
        // from.
        foreach (var (x, turn, power) in (ReadOnlySpan<(float, float, float)>)[(0, 0, 0.25f), (10, 90, 0.75f)])
        {
            var flame = new Node("Flame") { Position = new Vector3(x, 0, 50), LocalEulerAngles = new Vector3(0, turn, 0) }.Add<MeshRenderer>();
            (flame.Mesh, flame.SharedMaterial, flame.Batched, flame.Colour) = (Primitives.Quad, material.Copy(), true, Colour.White with { A = power });
        }

        var list = new DrawList();
        list.Collect(camera);

        var mesh = Assert.Single(list.Items).Mesh;
        // Three quads of 4 corners give 12 entries in every vertex column, and 3 times 6 indices
        // give 18. The sprite's missing normals must be filled in, or the later normals would
        // belong to the wrong vertices.
        Assert.Equal([12, 12, 12, 18], new[] { mesh.Positions.Count, mesh.Normals.Count, mesh.Colours.Count, mesh.Indices.Count });

        // The sprite brought no normals; the quad faces -z, which a yaw of 90 turns to -x, and its left edge toward +z.
        AssertNear(Vector3.UnitY, mesh.Normals[0]);
        AssertNear(new Vector3(0, 0, -1), mesh.Normals[4]);
        AssertNear(new Vector3(-1, 0, 0), mesh.Normals[8]);
        // Vertex 8 is the first corner of the second flame: (-0.5, -0.5, 0) turns to (0, -0.5,
        // 0.5) and then moves by (10, 0, 50).
        AssertNear(new Vector3(10, -0.5f, 50.5f), mesh.Positions[8]);
        Assert.Equal([1, 0.25f, 0.75f], new[] { mesh.Colours[0].A, mesh.Colours[4].A, mesh.Colours[8].A });
        // The third quad starts at vertex 8, so its indices 0, 1, 2, 0, 2, 3 are each raised by 8.
        Assert.Equal([8, 9, 10, 8, 10, 11], mesh.Indices[12..]);
    }
}


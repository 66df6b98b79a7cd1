namespace Velkaris.Engine.Tests;

public sealed class DrawingTests : World
{
    [Fact]
    public void A_block_counts_its_changes_but_not_a_value_set_again()
    {
        var block = new PropertyBlock();
        var seen = new List<int> { block.Version };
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

        Assert.Equal([0, 1, 1, 2, 3, 4, 4], seen);
    }

    [Fact]
    public void Only_backdrops_are_listed_as_such_and_they_stand_where_the_camera_is()
    {
        var camera = new Node("Camera") { Position = new Vector3(40, 300, -20) }.Add<Camera>();
        var quad = new Mesh();
        foreach (var corner in new[] { new Vector2(-1, -1), new Vector2(1, -1), new Vector2(1, 1), new Vector2(-1, 1) })
        {
            quad.AddVertex(new Vector3(corner, 0), corner, Colour.White);
        }

        quad.AddQuad(0, 1, 2, 3);
        var sky = new Node("Sky").Add<Backdrop>();
        (sky.Mesh, sky.SharedMaterial) = (quad, new Material("unlit"));
        var ship = new Node("Ship") { Position = camera.Node.Position + new Vector3(0, 0, 50) }.Add<MeshRenderer>();
        (ship.Mesh, ship.SharedMaterial) = (quad, new Material("lit"));

        var list = new DrawList();
        list.Collect(camera);

        var backdrop = Assert.Single(list.Items, item => item.IsBackdrop);
        Assert.Equal(camera.Node.Position, backdrop.World.Translation);
        Assert.Single(list.Items, item => !item.IsBackdrop);
    }
}

namespace Velkaris.Game.Screens;

/// <summary>The showcase: one ship in 3D, which the player turns by dragging.</summary>
public sealed class SpaceshipController : Behaviour
{
    private const float DisplayYaw = 20;

    /// <summary>Models that bring their own light.</summary>
    private static readonly string[] SelfLitModels = ["shipb0603p", "shipb0703p", "shipb0503p", "shipb0501p", "shipb0701p"];

    public Node cameraGo = null!;
    public Node camDefaultTrans = null!;

    /// <summary>A mount point for each ship class, in the order of <see cref="SpaceshipType"/>.</summary>
    public Node[] spaceshipModelTrans = [];

    private CameraRotate? cameraRotate;
    private Node? lightGo;

    public void OnLoadSpaceshipModel(Spaceship? ship, bool isRotation = true)
    {
        if (ship is not null)
        {
            (cameraGo.Position, cameraGo.Rotation) = (camDefaultTrans.Position, camDefaultTrans.Rotation);
            ResourceManager.instance.LoadModelAsy(ship.model + "_UI", model => Mount(model, ship, isRotation));
        }
    }

    public void OnDestroySpaceship() => Array.ForEach(spaceshipModelTrans, Util.ClearChild);

    protected override void OnCreate()
    {
        cameraRotate = cameraGo.Get<CameraRotate>();
        lightGo = Node.Find("Light");
    }

    // The showcase hangs below the interface root, whose scale follows the window; its camera needs world units.
    protected override void OnLateUpdate() => Node.LocalScale = Vector3.One / (Node.Parent?.WorldScale ?? Vector3.One);

    private void Mount(Node? model, Spaceship ship, bool isRotation)
    {
        if (model is null || IsGone)
        {
            model?.Destroy();
            return;
        }

        OnDestroySpaceship();
        lightGo?.Active = !SelfLitModels.Contains(ship.model, StringComparer.OrdinalIgnoreCase);
        model.SetParent(spaceshipModelTrans[ship.subType - 1]);
        model.ResetLocalPose();
        model.LocalRotation = Quaternion.Euler(0, DisplayYaw, 0);
        cameraRotate?.isRotate = isRotation;
        cameraRotate?.target = model;
    }
}

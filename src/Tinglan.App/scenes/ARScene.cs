namespace Tinglan.App;

static class ARScene
{
    public static Node Build()
    {
        var modelRoot = new Spatial().Named("modelRoot");
        // It waits unseen for a face, and has no parent in space: the tracker places it in world coordinates.
        var effectRoot = new Spatial { Head.Occluder(), modelRoot }
            .Named("EffectRoot")
            .Inactive();
        var picture = Picture();
        var backgroundCamera = new Camera(picture) { Name = "backgroundCamera", Orthographic = true };
        var arCamera = new Camera(effectRoot) { Name = "ARCamera", Antialias = true };
        var page = new Panel_ARMain { showOnStart = true, modelRoot = modelRoot };
        picture.Attach(new CameraSource(new(Width: 720, Height: 1280, FrontFacing: true)));
        picture.Attach(
            new ARFace
            {
                ARCamera = arCamera,
                backgroundCamera = backgroundCamera,
                mARGameObject = effectRoot,
                ShowProblem = page.ShowCameraProblem,
            }
        );
        return new()
        {
            new ScenesManager(),
            new UserInfo(),
            new UIManager(),
            new Viewport { picture, effectRoot, backgroundCamera, arCamera },
            PageCanvas.Around(new Node { page }),
        };
    }

    /// <summary>The quad that shows the camera's picture, black until there is one.</summary>
    static Spatial Picture() =>
        new Spatial { Name = "CameraPicture", LocalPosition = new(0, 0, 100) }.Carrying(
            new MeshRenderer(Mesh.Quad(), new() { Shading = Shading.Unlit, MainTexture = new(1, 1) })
        );
}

using System.Numerics;
using Difframa.Engine.Rendering;

namespace Difframa.Engine.Tests.PhysicsQueries;

/// <summary>
/// Picking through a split screen: two views with one pose, the left one on the left half and the
/// right one on the right half of a 1280x720 screen. The expected pixels are worked out here from
/// the projection (vertical field of view 60 degrees, each half 640x720), not taken from the view.
/// </summary>
public class CameraPickTests
{
    private const float HalfWidth = 640, Height = 720;
    private static readonly float TanHalfFov = MathF.Tan(30 * MathF.PI / 180);

    private static readonly LayerMask ItemLayers = LayerMask.GetMask("Right_Items", "Left_Items");

    private static Vector2 PixelIn(Vector3 cameraSpace, float viewLeft, float viewWidth, float aspect) => new(
        viewLeft + (cameraSpace.X / (cameraSpace.Z * TanHalfFov * aspect) + 1) / 2 * viewWidth,
        (cameraSpace.Y / (cameraSpace.Z * TanHalfFov) + 1) / 2 * Height);

    private sealed class SplitScreen : IDisposable
    {
        public readonly PhysicsScene Scene = new();
        public readonly Camera Left, Right;
        public readonly BoxCollider LeftItem, RightItem, EdgeItem;
        public static readonly Vector3 Eye = new(0, 1, -10);

        public SplitScreen()
        {
            Left = View("left", new Rect(0, 0, 0.5f, 1));
            Right = View("right", new Rect(0.5f, 0, 0.5f, 1));
            LeftItem = Scene.Box(new Vector3(-1.5f, 0.5f, 2), new Vector3(0.4f), layer: Layers.LeftItems);
            RightItem = Scene.Box(new Vector3(1.2f, 1.5f, 0), new Vector3(0.4f), layer: Layers.RightItems);
            // On the left edge of the right half's frustum, ten units ahead.
            EdgeItem = Scene.Box(new Vector3(-10 * TanHalfFov * HalfWidth / Height + 0.05f, 1, 0), new Vector3(0.2f), layer: Layers.RightItems);
        }

        private Camera View(string name, Rect rect)
        {
            var go = Scene.Object(name, Eye);
            var cam = go.AddComponent<Camera>();
            cam.FieldOfView = 60;
            cam.Rect = rect;
            return cam;
        }

        public void Dispose() => Scene.Dispose();
    }

    [Fact]
    public void A_tap_in_a_half_picks_the_item_drawn_under_it_in_that_half()
    {
        using var split = new SplitScreen();
        float aspect = HalfWidth / Height;
        var rightPixel = PixelIn(new Vector3(1.2f, 0.5f, 10), HalfWidth, HalfWidth, aspect);
        var leftPixel = PixelIn(new Vector3(-1.5f, -0.5f, 12), 0, HalfWidth, aspect);
        Assert.InRange(rightPixel.X, HalfWidth, 2 * HalfWidth);
        Assert.InRange(leftPixel.X, 0, HalfWidth);

        Assert.True(Physics.Raycast(split.Right, rightPixel, out var hit, 100, ItemLayers));
        Assert.Same(split.RightItem, hit.Collider);
        Assert.True(Physics.Raycast(split.Left, leftPixel, out hit, 100, ItemLayers));
        Assert.Same(split.LeftItem, hit.Collider);

        // Where a view squeezed to the full screen's aspect would have drawn the right item there is nothing.
        var squeezed = PixelIn(new Vector3(1.2f, 0.5f, 10), HalfWidth, HalfWidth, 2 * HalfWidth / Height);
        Assert.False(Physics.Raycast(split.Right, squeezed, out _, 100, ItemLayers));

        // The first pixel column of the right half looks along that view's left frustum edge.
        Assert.True(Physics.Raycast(split.Right, new Vector2(HalfWidth + 0.5f, Height / 2 + 0.5f), out hit, 100, ItemLayers));
        Assert.Same(split.EdgeItem, hit.Collider);
    }

    [Fact]
    public void After_the_views_merge_the_left_view_picks_across_the_whole_screen()
    {
        using var split = new SplitScreen();
        split.Right.Enabled = false;
        split.Left.Rect = Rect.Full;
        var pixel = PixelIn(new Vector3(1.2f, 0.5f, 10), 0, 2 * HalfWidth, 2 * HalfWidth / Height);
        Assert.True(Physics.Raycast(split.Left, pixel, out var hit, 100, ItemLayers));
        Assert.Same(split.RightItem, hit.Collider);
        // The distance runs from the near plane, where the view's ray starts.
        float fromEye = Vector3.Distance(SplitScreen.Eye, hit.Point);
        Assert.InRange(fromEye - hit.Distance, 0.29f, 0.36f);
        Assert.False(Physics.Raycast(split.Left, pixel, out _, hit.Distance - 0.01f, ItemLayers));
    }
}

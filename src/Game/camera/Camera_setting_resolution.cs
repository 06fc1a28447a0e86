using Difframa.Engine;

namespace Difframa.Game;

/// <summary>
/// The orbit camera's limits: field-of-view and distance ranges of the level, and the widest
/// look limit chosen by the screen's aspect ratio. One live instance per level.
/// </summary>
public sealed class Camera_setting_resolution : Behaviour
{
    public static Camera_setting_resolution? st;

    public float Screen_resolution_coef;
    public float min_view_camera;
    public float max_view_camera_C;
    public float min_z_camera;
    public float max_z_camera;

    /// <summary>Widest look limit in degrees over width / height of the screen.</summary>
    public AnimationCurve max_angles_camera = AnimationCurve.Constant(0, 1, 0);

    protected override void Awake()
    {
        // One left behind by another host (a finished test run) is simply replaced.
        if (st is not null && st != this && st.Exists() && st.Host == Host) Destroy(st);
        st = this;
        Refresh_coef();
    }

    protected override void Update() => Refresh_coef();

    protected override void OnDestroy()
    {
        if (st == this) st = null;
    }

    /// <summary>(near field of view, far field of view, near distance, far distance, widest look limit).</summary>
    public (float, float, float, float, float) Mathf_limit_distances()
    {
        Refresh_coef();
        return (min_view_camera, max_view_camera_C, min_z_camera, max_z_camera, max_angles_camera.Evaluate(Screen_resolution_coef));
    }

    private void Refresh_coef()
    {
        var screen = Host.Screen;
        // A window minimised to nothing keeps the last shape rather than dividing by zero.
        if (screen.Height > 0 && screen.Width > 0) Screen_resolution_coef = screen.Width / (float)screen.Height;
    }
}

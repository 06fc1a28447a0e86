using Difframa.Engine;
using Difframa.Engine.Input;
using Difframa.Engine.Rendering;
using Difframa.Engine.UI;

namespace Difframa.Game;

// The photo mode of a finished level: the interface can be hidden (H), and a button or F12 saves
// the view as a PNG in the pictures folder with a short confirmation on screen. Nothing here
// touches the progress record.
public sealed class Photo_mode : Behaviour
{
    public const Key Hide_key = Key.H;
    public const Key Photo_key = Key.F12;
    // Long enough to read the file name.
    public const float Confirm_seconds = 3f;
    public const string Saved_line = "Photo saved: {0}";
    public const string Failed_line = "The photo could not be saved: {0}";

    // Level data.
    public GameObject? interface_root;
    public Text? confirmation;
    /// <summary>What shows and hides with the confirmation (its panel); the label's own object when empty.</summary>
    public GameObject? confirmation_root;
    public string photo_name = "Difframa";
    /// <summary>The folder for the photos; empty takes the user's pictures folder.</summary>
    public string pictures_folder = "";

    public ScreenshotRequest? pending;
    public string? last_photo;

    private bool interface_before;
    private Coroutine? confirm_routine;

    protected override void Start() => Confirmation_shown(false);

    protected override void Update()
    {
        var input = Host.Input;
        if (pending is not null) Finish_photo();
        else if (input.GetKeyDown(Photo_key)) Take_photo();
        if (input.GetKeyDown(Hide_key)) Button_Hide_Interface();
    }

    /// <summary>Shows or hides the photo mode's interface.</summary>
    public void Button_Hide_Interface()
    {
        if (interface_root is not null) interface_root.SetActive(!interface_root.ActiveSelf);
    }

    /// <summary>Asks for a picture of the next frame, drawn without the interface.</summary>
    public void Take_photo()
    {
        if (pending is not null) return;
        var folder = pictures_folder.Length > 0 ? pictures_folder : Photo_folder.Current(Application.PersistentDataPath);
        last_photo = Photo_folder.Next_file(folder, photo_name);
        interface_before = interface_root?.ActiveSelf ?? false;
        interface_root?.SetActive(false);
        Stop_confirmation();
        pending = ScreenCapture.CaptureScreenshot(Host, last_photo);
        if (pending.IsDone) Finish_photo();
    }

    private void Finish_photo()
    {
        if (pending is not { IsDone: true } done) return;
        pending = null;
        interface_root?.SetActive(interface_before);
        string line = done.Error is null ? string.Format(Saved_line, last_photo) : string.Format(Failed_line, done.Error);
        if (done.Error is null) Debug.Log(line, this);
        else Debug.LogWarning(line, this);
        if (confirmation is not null)
        {
            object? detail = done.Error is null ? last_photo : done.Error;
            Localization_string.Bind(confirmation, done.Error is null ? "photo.saved" : "photo.failed", () => new[] { detail });
        }
        Confirmation_shown(true);
        confirm_routine = Invoke(() => Confirmation_shown(false), Confirm_seconds);
    }

    private void Stop_confirmation()
    {
        StopCoroutine(confirm_routine);
        confirm_routine = null;
        Confirmation_shown(false);
    }

    private void Confirmation_shown(bool shown) => (confirmation_root ?? confirmation?.GameObject)?.SetActive(shown);
}

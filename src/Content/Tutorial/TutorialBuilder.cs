/*
 * Assembles the tutorial's objects and wires them to Tutorial_main, which runs them. Add is the
 * way in: it creates the canvas and backdrop, builds the six windows in order, attaches the
 * finished Tutorial_main and returns the pieces in a TutorialParts. Each window is a Window object
 * that records the texts and images made through it; helper methods add pictures, texts and
 * buttons to it, and Done turns the record into a Window_Tutorial. The helpers depend on order:
 * the window's Picture must be set before anything is drawn into it, and Done comes last.
 */
using System.Numerics;
using Difframa.Content.Flow;
using Difframa.Engine;
using Difframa.Engine.UI;
using Difframa.Game;

namespace Difframa.Content.Tutorial;

/// <summary>
/// Builds the first-time player's tutorial into a stage scene: a dark backdrop and six windows
/// (welcome, turning, zooming, the look arrow, the hint, farewell), each with a typed-out text and
/// a moving picture. The windows of the playing stages sit at the bottom centre, clear of the
/// buttons they point at; the arrow and hint windows put a pulsing copy of the button, with a
/// hand pointing at it, exactly where the real one is.
/// </summary>
public static class TutorialBuilder
{
    // Over the level interface, under the end menu, pause menu and transitions.
    public const int Order = 16;
    public const float Fade_speed = 2.5f;
    // The playing stages' windows: bottom centre, between the hint button and the piece button.
    public static readonly Vector2 Play_window = new(1000, 290);
    /// <summary>
    /// The gap between the screen's lower edge and a playing window's panel, whose pivot is at its
    /// bottom: the panel covers y 36 to 36 + 290 = 326.
    /// </summary>
    public const float Play_window_bottom = 36;
    /// <summary>
    /// Size of the welcome and farewell windows, which stand in the middle of the screen.
    /// </summary>
    public static readonly Vector2 Modal_window = new(1000, 640);
    private const float Typing_interval = 0.025f;

    /// <summary>
    /// Anchor at the bottom centre. Inside a panel it makes y count up from the panel's lower edge,
    /// so Play_window.Y - 58 means 58 below its top.
    /// </summary>
    private static readonly Vector2 Bottom = new(0.5f, 0);

    /// <summary>
    /// Call this once the level's buttons have their final places: the copies in the arrow and hint
    /// windows take position and size from the real buttons here and do not follow them later.
    /// </summary>
    public static TutorialParts Add(Scene scene, Camera_Controller_Find camera, Help_Button hint, Button hintButton,
        GameObject?[] gameplayButtons, Button arrow)
    {
        var root = scene.CreateObject("Tutorial");
        var canvas = UiFactory.CreateCanvas(scene, "Tutorial_canvas", Order);
        // Its windows at the bottom leave the level's buttons free; the keyboard's focus goes to them first.
        canvas.FocusFirst = true;
        canvas.Transform.SetParent(root.Transform, false);

        // Made outside a Window, so it belongs to no single window's images; Tutorial_main gets it
        // separately as back_black.
        var backdrop = UiFactory.CreateImage(canvas.Transform, "Back_black", TutorialPictures.Backdrop, Color.White, Vector2.Zero, Vector2.Zero);
        backdrop.RectTransform.Stretch();

        // The slots are filled by hand below, 0 to 5. Window_count has to agree with them: a
        // smaller count makes an assignment throw, a larger one leaves null entries.
        var windows = new Window_Tutorial[Tutorial_main.Window_count];
        // Each Done call appends its panel, so the list follows the order of the windows.
        var panels = new List<RectTransform>();
        // Made here but attached further down, because the buttons and the window array are known
        // only after the windows are built.
        var main = new Tutorial_main
        {
            back_black = backdrop,
            speed_window_open = Fade_speed,
            GO_main = new[] { canvas.GameObject },
            rotation_angle_X = camera.central_point_X_rotate,
            rotation_angle_Y = camera.central_point_Y_rotate,
            position_zoom_Z = camera.point_camera_Z_position,
            Buttons_Gameplay = gameplayButtons,
            help_button = hint,
        };

        var w0 = new Window(canvas, "Window_0_welcome", Vector2.Zero, Modal_window, new Vector2(0.5f, 0.5f));
        Modal_picture(w0, TutorialPictures.Halves, new Vector2(460, 230));
        // Needs the picture from the line above, since it places its images inside w.Picture.
        Welcome_sparkle(w0);
        Modal_texts(w0, "tutorial.welcome.title", "tutorial.welcome.text");
        main.start_button_tutorial = Modal_button(w0, "tutorial.welcome.start");
        windows[0] = w0.Done(panels);

        // The underline is left out because Progress_bar draws its track at the same spot.
        var w1 = Play(canvas, "Window_1_rotate", "tutorial.rotate.title", "tutorial.rotate.text", underline: false);
        // Root is passed so that the turntable's pivot goes beside the canvas and not among the
        // widgets.
        Turning_view(w1, root.Transform);
        Gliding_mouse(w1, wheel: false);
        Progress_bar(w1, main, Tutorial_progress.Measure.Rotation);
        windows[1] = w1.Done(panels);

        var w2 = Play(canvas, "Window_2_zoom", "tutorial.zoom.title", "tutorial.zoom.text", underline: false);
        Zooming_picture(w2);
        Gliding_mouse(w2, wheel: true);
        Progress_bar(w2, main, Tutorial_progress.Measure.Zoom);
        windows[2] = w2.Done(panels);

        var w3 = Play(canvas, "Window_3_arrow", "tutorial.arrow.title", "tutorial.arrow.text");
        var arrowIcon = w3.Image(w3.Picture!.Transform, "Arrow", Icons.ArrowRight, TutorialPictures.Accent, Vector2.Zero, new Vector2(120, 120));
        Pulse(arrowIcon.GameObject, 0.85f, 1.1f, 0.8f);
        // The hand goes below the arrow button, since (0, -1) points down; the hint's copy below
        // has it on the right.
        main.arrow_button_tutorial = Copy_of(w3, arrow, Icons.ArrowRight, new Vector3(0, -1, 0));
        // The stand-in turns the view as the real arrow does.
        main.arrow_button_tutorial.OnClick.AddListener(() => arrow.OnClick.Invoke());
        windows[3] = w3.Done(panels);

        var w4 = Play(canvas, "Window_4_hint", "tutorial.hint.title", "tutorial.hint.text");
        Hint_picture(w4);
        // Gets no listener here, unlike the arrow's copy: it is handed to Tutorial_main, which
        // also holds the real help button.
        main.helper_button_tutorial = Copy_of(w4, hintButton, Icons.HintBulb, new Vector3(1, 0, 0));
        windows[4] = w4.Done(panels);

        var w5 = new Window(canvas, "Window_5_end", Vector2.Zero, Modal_window, new Vector2(0.5f, 0.5f));
        Farewell_picture(w5);
        Modal_texts(w5, "tutorial.end.title", "tutorial.end.text");
        main.end_button_tutorial = Modal_button(w5, "tutorial.end.button");
        windows[5] = w5.Done(panels);

        main.window_Tutorial = windows;
        // Attached after its windows and buttons are set, so the component enters the scene
        // complete. It sits on root and not on the canvas, so it stays active while the canvas is
        // switched off below.
        root.AddComponent(main);
        // Built hidden: the tutorial shows it when it runs, and a finished tutorial never does.
        canvas.GameObject.SetActive(false);

        // Lives on an object of its own outside root, so switching off the tutorial's objects does
        // not switch it off.
        var restore = (Tutorial_end_input)scene.CreateObject("Tutorial_end_input").AddComponent(new Tutorial_end_input { tutorial = main });
        return new TutorialParts(main, restore, canvas, backdrop, panels);
    }

    // One window's widgets, collected so the tutorial can fade and switch them together.
    private sealed class Window
    {
        /// <summary>
        /// Filled by Label and Image in order of creation, and copied to arrays by Done.
        /// </summary>
        private readonly List<Text> texts = new();
        private readonly List<Image> images = new();

        /// <summary>
        /// Root fills the canvas and Panel is the visible box inside it. Things that must line up
        /// with the screen, such as the copied buttons, are put under Root; the window's own
        /// content goes under Panel.
        /// </summary>
        public Window(Canvas canvas, string name, Vector2 position, Vector2 size, Vector2 anchor)
        {
            Root = FlowStyle.Stretched(canvas.Transform, name);
            Panel = Image(Root.Transform, "Panel", TutorialPictures.Window_panel, Color.White, position, size, anchor);
            // A panel anchored at the bottom gets its pivot there too, so position.Y is the gap
            // under it. Other panels are placed by their centre.
            Panel.RectTransform.Pivot = new Vector2(0.5f, anchor.Y == 0 ? 0 : 0.5f);
        }

        public RectTransform Root { get; }
        public Image Panel { get; }
        /// <summary>
        /// Null until Play, Modal_picture or Farewell_picture sets it; the picture helpers rely on
        /// it being set.
        /// </summary>
        public Image? Picture { get; set; }

        /// <summary>
        /// Images have to be made through this method to fade and switch with the window. One made
        /// straight from UiFactory is missing from the list that Done passes on.
        /// </summary>
        public Image Image(Transform parent, string name, Sprite? sprite, Color colour, Vector2 position, Vector2 size, Vector2? anchor = null)
        {
            var img = UiFactory.CreateImage(parent, name, sprite, colour, position, size, anchor);
            images.Add(img);
            return img;
        }

        public Text Label(Transform parent, string name, float size, Vector2 position, Vector2 box, Color colour, FontStyle style, TextAnchor align, Vector2? anchor = null)
        {
            // Starts empty: titles and button labels get their words from a localization binding,
            // body texts from the typewriter.
            var t = UiFactory.CreateText(parent, name, "", size, position, box, anchor, align);
            t.Color = colour;
            t.Style = style;
            // Lets the pointer through to what lies behind, which keeps a button clickable across
            // its label.
            t.RaycastTarget = false;
            texts.Add(t);
            return t;
        }

        /// <summary>
        /// Call it last. The arrays are copies, so a widget added afterwards would be neither in
        /// them nor switched off here. The texts and images are switched off one by one while Root
        /// stays active.
        /// </summary>
        public Window_Tutorial Done(List<RectTransform> panels)
        {
            panels.Add(Panel.RectTransform);
            foreach (var t in texts) t.GameObject.SetActive(false);
            foreach (var i in images) i.GameObject.SetActive(false);
            return new Window_Tutorial { text_in_window = texts.ToArray(), image_in_window = images.ToArray() };
        }
    }

    // The title's underline; in the turning and zooming windows a progress bar takes its place.
    private static readonly Vector2 Underline_at = new(-Play_window.X / 2 + 320 + 320, Play_window.Y - 94);

    /// <summary>
    /// Shared layout of the four playing windows: picture on the left, title and typed text on the
    /// right. The caller then adds the moving parts to w.Picture and calls Done.
    /// </summary>
    private static Window Play(Canvas canvas, string name, string title, string text, bool underline = true)
    {
        var w = new Window(canvas, name, new Vector2(0, Play_window_bottom), Play_window, Bottom);
        var panel = w.Panel.Transform;
        // The panel's left edge, -500, as x counts from its middle. The picture covers -470 to
        // -210 and the texts -180 to 460, which leaves 30 between them and 40 at the right edge.
        float left = -Play_window.X / 2;
        w.Picture = w.Image(panel, "Picture", TutorialPictures.Picture_frame, Color.White, new Vector2(left + 30 + 130, Play_window.Y / 2), new Vector2(260, 230), new Vector2(0.5f, 0));
        var t = w.Label(panel, "Title", 44, new Vector2(left + 320 + 320, Play_window.Y - 58), new Vector2(640, 60), TutorialPictures.Accent, FontStyle.Bold, TextAnchor.MiddleLeft, Bottom);
        Localization_string.Bind(t, title);
        if (underline) Underline(w, panel, Underline_at);
        // The box covers y 12.5 to 187.5, below the underline or progress bar centred at 196. A
        // taller box would run into it.
        Typed(w, panel, text, new Vector2(left + 320 + 320, Play_window.Y / 2 - 45), new Vector2(640, 175), 30, Bottom);
        return w;
    }

    // Under the title: how much of the turning or zooming has counted so far.
    private static void Progress_bar(Window w, Tutorial_main main, Tutorial_progress.Measure measure)
    {
        var panel = w.Panel.Transform;
        // Track and fill share place and size, and the fill is made second to lie over the track.
        var track = w.Image(panel, "Progress", TutorialPictures.Progress_track, Color.White, Underline_at, new Vector2(640, 10), Bottom);
        var fill = w.Image(panel, "Progress_fill", TutorialPictures.Progress_fill, Color.White, Underline_at, new Vector2(640, 10), Bottom);
        fill.Type = ImageType.Filled;
        fill.FillMethod = FillMethod.Horizontal;
        // Begins empty; Tutorial_progress holds the fill together with the measure it stands for,
        // turning or zooming.
        fill.FillAmount = 0;
        fill.RaycastTarget = track.RaycastTarget = false;
        fill.GameObject.AddComponent(new Tutorial_progress { tutorial = main, measure = measure, fill = fill });
    }

    private static void Underline(Window w, Transform panel, Vector2 at)
    {
        var bar = w.Image(panel, "Underline", null, TutorialPictures.Accent, at, new Vector2(640, 4), new Vector2(0.5f, 0));
        // The filler animation draws the line in horizontally, slowing towards the end, in place
        // of showing it at once.
        bar.GameObject.AddComponent(new UIAnimatorSimple { animType = AnimType.Filler, isHorizontalFiller = true, duration = 0.7f, ease = Tween_ease.OutCubic });
    }

    /// <summary>
    /// Body texts are not bound to their key as titles are: Tutorial_typed_text gets the key and
    /// the writer, so the words pass through the typewriter.
    /// </summary>
    private static void Typed(Window w, Transform parent, string key, Vector2 at, Vector2 box, float size, Vector2? anchor = null)
    {
        var body = w.Label(parent, "Text", size, at, box, TutorialPictures.Ink, FontStyle.Normal, TextAnchor.UpperLeft, anchor);
        // Made before Tutorial_typed_text, which needs a reference to it.
        var writer = (TypeWriter)body.GameObject.AddComponent(new TypeWriter { textField = body, typeCharInterval = Typing_interval });
        body.GameObject.AddComponent(new Tutorial_typed_text { key = key, writer = writer });
    }

    /// <summary>
    /// Sets w.Picture, so it has to run before helpers that draw into the picture, such as
    /// Welcome_sparkle.
    /// </summary>
    private static void Modal_picture(Window w, Sprite sprite, Vector2 size)
    {
        var panel = w.Panel.Transform;
        w.Picture = w.Image(panel, "Picture", TutorialPictures.Picture_frame, Color.White, new Vector2(0, 170), new Vector2(520, 250));
        w.Image(w.Picture.Transform, "Art", sprite, Color.White, Vector2.Zero, size);
    }

    /// <summary>
    /// The modal window is stacked around its centre, with its edges at 320 and -320: picture 295
    /// to 45, title 25 to -45, text -45 to -185, button -212 to -304. Moving or enlarging one part
    /// closes a gap to the next.
    /// </summary>
    private static void Modal_texts(Window w, string title, string text)
    {
        var panel = w.Panel.Transform;
        var t = w.Label(panel, "Title", 54, new Vector2(0, -10), new Vector2(900, 70), TutorialPictures.Accent, FontStyle.Bold, TextAnchor.MiddleCenter);
        Localization_string.Bind(t, title);
        Typed(w, panel, text, new Vector2(0, -115), new Vector2(860, 140), 33);
    }

    private static Button Modal_button(Window w, string key)
    {
        var face = w.Image(w.Panel.Transform, "Button", TutorialPictures.Button_face, Color.White, new Vector2(0, -258), new Vector2(380, 92));
        // The button sits on the face image itself and uses it as its target graphic, so the
        // picture that is drawn is also the one that reacts.
        var button = face.GameObject.AddComponent<Button>();
        button.TargetGraphic = face;
        // A child of the face, so the growing animation below carries the words along with the
        // button.
        var label = w.Label(face.Transform, "Label", 40, Vector2.Zero, new Vector2(360, 80), TutorialPictures.Ink, FontStyle.Bold, TextAnchor.MiddleCenter);
        label.Wrap = false;
        Localization_string.Bind(label, key);
        face.GameObject.AddComponent(new UIAnimatorSimple { animType = AnimType.Scale, startScale = 0.6f, endScale = 1f, duration = 0.45f, ease = Tween_ease.OutBack });
        return button;
    }

    // A sparkle turning over the one difference of the welcome picture.
    private static void Welcome_sparkle(Window w)
    {
        // Over the star on the left half's tree.
        var star = w.Image(w.Picture!.Transform, "Sparkle", Icons.Star, Color.White, new Vector2(-64, 42), new Vector2(50, 50));
        // Spins the star anticlockwise while the next line keeps its hue between 0.08 and 0.18,
        // about orange to yellow.
        star.GameObject.AddComponent(new UISpin { speed = 70f, clockwise = false });
        star.GameObject.AddComponent(new ColorAnimator { type = GraphicType.Image, hue = 0.1f, speed = 0.15f, minHueVal = 0.08f, maxHueVal = 0.18f });
        var ring = w.Image(w.Picture.Transform, "Found_ring", Icons.Ring, TutorialPictures.Accent, new Vector2(-64, 40), new Vector2(100, 100));
        Pulse(ring.GameObject, 0.8f, 1.1f, 0.6f);
    }

    // The little scene on a turntable: it turns as TR_rotate_camera turns its pivot.
    private static void Turning_view(Window w, Transform root)
    {
        var picture = w.Picture!.Transform;
        // The pivot is a plain object that is never drawn. TR_rotate_camera turns it, and
        // Tutorial_turn_view gets the same pivot together with the three flat props, which is how
        // the little scene comes to turn.
        var pivot = root.GameObject.Scene.CreateObject("Turn_view_pivot", root).Transform;
        pivot.LocalEulerAngles = new Vector3(20, 0, 0);
        w.Image(picture, "Ground", TutorialPictures.Ground, Color.White, new Vector2(0, -40), new Vector2(230, 92));
        var props = new[]
        {
            w.Image(picture, "Tree", TutorialPictures.Tree, Color.White, Vector2.Zero, new Vector2(54, 90)).RectTransform,
            w.Image(picture, "House", TutorialPictures.House, Color.White, Vector2.Zero, new Vector2(86, 86)).RectTransform,
            w.Image(picture, "Snowman", TutorialPictures.Snowman, Color.White, Vector2.Zero, new Vector2(46, 66)).RectTransform,
        };
        // Puts each prop's pivot near its foot, so that its position is where it stands on the
        // ground and not where its middle is.
        foreach (var p in props) p.Pivot = new Vector2(0.5f, 0.08f);
        var turner = w.Picture.GameObject;
        turner.AddComponent(new TR_rotate_camera { cameraaaa = pivot, speed = 45f });
        // The angles belong to props by index, a third of a turn apart. The ellipse is 144 wide
        // and 44 high around (0, -36), well inside the ground image of 230 × 92.
        turner.AddComponent(new Tutorial_turn_view { pivot = pivot, props = props, prop_angles = new[] { 0f, 120f, 240f }, radius = new Vector2(72, 22), centre = new Vector2(0, -36) });
    }

    // A mouse gliding to and fro over the picture: dragging, or rolling the wheel.
    private static void Gliding_mouse(Window w, bool wheel)
    {
        var picture = w.Picture!.Transform;
        // With the wheel both ends are the same point, so the mouse stands still at (78, -70) and
        // the chevron moves instead.
        Vector2 from = wheel ? new Vector2(78, -70) : new Vector2(-70, 72), to = wheel ? new Vector2(78, -70) : new Vector2(70, 72);
        // Bare rectangles of no size serve as the ends of the glide. They show nothing, so they
        // need not be recorded in the window.
        var a = UiFactory.CreateRect(picture, "Glide_from", from, Vector2.Zero);
        var b = UiFactory.CreateRect(picture, "Glide_to", to, Vector2.Zero);
        if (!wheel) w.Image(picture, "Swing", TutorialPictures.Swing, Color.White, new Vector2(0, 72), new Vector2(170, 40));
        var mouse = w.Image(picture, "Mouse", TutorialPictures.Mouse(wheel), Color.White, from, new Vector2(56, 80));
        var curve = AnimationCurve.EaseInOut(0, 0, 1, 1);
        // The curve rises from 0 to 1 and then runs back: time 1.25 gives the value of 0.75.
        // Without this the glide would not return.
        curve.PostWrapMode = WrapMode.PingPong;
        if (!wheel)
        {
            mouse.GameObject.AddComponent(new TR_line { point_camera = mouse.Transform, point_1 = a.Transform, point_2 = b.Transform, curveeee = curve, speed = 0.8f });
            return;
        }
        // The wheel: a chevron gliding up and down over the mouse's wheel.
        var up = UiFactory.CreateRect(picture, "Roll_from", new Vector2(78, -40), Vector2.Zero);
        // The chevron travels between y = -40 and -4, along the upper end of the mouse and above
        // it.
        var down = UiFactory.CreateRect(picture, "Roll_to", new Vector2(78, -4), Vector2.Zero);
        var chevron = w.Image(picture, "Chevron", TutorialPictures.Chevron, Color.White, new Vector2(78, -40), new Vector2(30, 20));
        chevron.GameObject.AddComponent(new TR_line { point_camera = chevron.Transform, point_1 = up.Transform, point_2 = down.Transform, curveeee = curve, speed = 1.4f });
    }

    // The cottage seen closer and farther in turn.
    private static void Zooming_picture(Window w)
    {
        var picture = w.Picture!.Transform;
        // A bare holder: the fade would turn a clear image opaque.
        var scene = UiFactory.CreateRect(picture, "Near_far", new Vector2(-24, 14), new Vector2(150, 150));
        w.Image(scene.Transform, "Ground", TutorialPictures.Ground, Color.White, new Vector2(0, -48), new Vector2(150, 60));
        w.Image(scene.Transform, "House", TutorialPictures.House, Color.White, new Vector2(-12, -6), new Vector2(90, 90));
        w.Image(scene.Transform, "Tree", TutorialPictures.Tree, Color.White, new Vector2(48, 0), new Vector2(40, 66));
        // Scaling the holder carries ground, house and tree together, so they keep their places
        // relative to each other. The house of 90 shows between 54 and 112.5.
        scene.GameObject.AddComponent(new UIAnimation
        {
            animateScale = true,
            startScale = new Vector3(0.6f, 0.6f, 1),
            endScale = new Vector3(1.25f, 1.25f, 1),
            scaleSpeed = 0.55f,
        });
    }

    private static void Hint_picture(Window w)
    {
        var picture = w.Picture!.Transform;
        w.Image(picture, "Ground", TutorialPictures.Ground, Color.White, new Vector2(18, -56), new Vector2(190, 70));
        w.Image(picture, "Tree", TutorialPictures.Tree, Color.White, new Vector2(40, -10), new Vector2(60, 100));
        // The ring shrinks around the tree from 198 to 81 across (180 × 1.1 and 180 × 0.45), a
        // picture of a hint closing in on a difference.
        var sphere = w.Image(picture, "Sphere", Icons.Ring, new Color(0.75f, 0.9f, 1f), new Vector2(40, 10), new Vector2(180, 180));
        sphere.GameObject.AddComponent(new UIAnimation
        {
            animateScale = true,
            startScale = new Vector3(1.1f, 1.1f, 1),
            endScale = new Vector3(0.45f, 0.45f, 1),
            scaleSpeed = 0.5f,
        });
        var bulb = w.Image(picture, "Bulb", Icons.HintBulb, Color.White, new Vector2(-78, 62), new Vector2(80, 80));
        Pulse(bulb.GameObject, 0.9f, 1.08f, 0.4f);
    }

    /// <summary>
    /// Sets w.Picture itself and does without Modal_picture, because it shows two animated images
    /// in place of one still drawing.
    /// </summary>
    private static void Farewell_picture(Window w)
    {
        var panel = w.Panel.Transform;
        w.Picture = w.Image(panel, "Picture", TutorialPictures.Picture_frame, Color.White, new Vector2(0, 170), new Vector2(520, 250));
        // Made before the star, so it turns behind it, half transparent.
        var halo = w.Image(w.Picture.Transform, "Halo", Icons.Gear, TutorialPictures.Accent.WithAlpha(0.5f), Vector2.Zero, new Vector2(210, 210));
        halo.GameObject.AddComponent(new UISpin { speed = 25f, clockwise = true });
        var star = w.Image(w.Picture.Transform, "Star", Icons.Star, Color.White, Vector2.Zero, new Vector2(150, 150));
        star.GameObject.AddComponent(new UIColor
        {
            colorComponentType = ColorComponentType.Image,
            gradient = new[] { new Color(1f, 0.8f, 0.35f), new Color(1f, 0.6f, 0.25f), new Color(1f, 0.92f, 0.55f) },
            speed = 0.8f,
        });
        Pulse(star.GameObject, 0.92f, 1.08f, 0.3f);
    }

    // A steady grow-and-shrink that catches the eye.
    private static void Pulse(GameObject target, float small, float large, float speed) =>
        target.AddComponent(new UIAnimation
        {
            animateScale = true,
            startScale = new Vector3(small, small, 1),
            endScale = new Vector3(large, large, 1),
            scaleSpeed = speed,
            target = target.Transform,
        });

    /// <summary>
    /// A pulsing copy of a level button, at the same place on screen, with a hand beside it
    /// pointing in the given direction; the window never covers the real button.
    /// </summary>
    private static Button Copy_of(Window w, Button real, Sprite icon, Vector3 handSide)
    {
        // Place and size are read once, here. They count from a full-screen parent, which is why
        // ring, face and hand are put under w.Root and not under the panel.
        var rect = RectTransform.Of(real.GameObject);
        var (anchor, position, size) = Screen_place(rect);
        // Nearly half as large again as the button: a button of 100 gets a ring of 145, which
        // shows around the face made after it.
        var ring = w.Image(w.Root.Transform, "Ring", Icons.Ring, TutorialPictures.Accent, position, size * 1.45f, anchor);
        Pulse(ring.GameObject, 0.9f, 1.15f, 0.7f);
        var face = w.Image(w.Root.Transform, "Stand_in_" + real.GameObject.Name, TutorialPictures.Round_face, Color.White, position, size, anchor);
        var button = face.GameObject.AddComponent<Button>();
        button.TargetGraphic = face;
        var picture = w.Image(face.Transform, "Icon", icon, Color.White, Vector2.Zero, size * 0.72f);
        // Clicks on the icon have to reach the face beneath, which carries the button.
        picture.RaycastTarget = false;

        // The hand stands beside the button, its finger towards it, and nods at it.
        const float Hand_size = 110f;
        var away = new Vector2(handSide.X, handSide.Y);
        // Half the button's width plus 0.62 of the hand: for a width of 100 that is 50 + 68.2 =
        // 118.2 from the centre. The hand's own half is 55, so 13.2 stays free. The width is used
        // for a hand below as well, so this reckons with a button as tall as it is wide.
        var at = position + away * (size.X * 0.5f + Hand_size * 0.62f);
        var hand = w.Image(w.Root.Transform, "Hand", TutorialPictures.Hand, Color.White, at, new Vector2(Hand_size, Hand_size), anchor);
        hand.RaycastTarget = false;
        // The picture points up; turn it so the finger points back at the button.
        float degrees = MathF.Atan2(-away.Y, -away.X) * 180f / MathF.PI - 90f;
        // For a hand below, away is (0, -1): Atan2(1, 0) is 90 degrees, less 90 gives 0, and the
        // finger stays pointing up. For a hand on the right, away is (1, 0): -away.Y is negative
        // zero, so Atan2 gives -180, and -270 is the same turn as 90, which points left.
        hand.Transform.LocalEulerAngles = new Vector3(0, 0, degrees);
        // The nod starts at the hand's place and goes 22 outwards, so the hand does not move over
        // the button.
        hand.GameObject.AddComponent(new UIAnimation
        {
            animatePosition = true,
            startPosition = new Vector3(at, 0),
            endPosition = new Vector3(at + away * 22f, 0),
            posSpeed = 60f,
        });
        return button;
    }

    // The real button's anchor, position and size, as seen from a full-screen parent.
    private static (Vector2 Anchor, Vector2 Position, Vector2 Size) Screen_place(RectTransform rect)
    {
        // Taking AnchorMin alone assumes a button anchored to a point. That also makes SizeDelta,
        // returned below, its real size; for a stretched rectangle it would be the difference from
        // the parent's size.
        var anchor = rect.AnchorMin;
        var position = rect.AnchoredPosition;
        // Buttons nested in a full-screen holder share its frame; a nested offset is added on.
        for (var parent = rect.ParentRect; parent is not null && parent.Canvas?.RectTransform != parent; parent = parent.ParentRect)
        {
            // A stretched parent is taken to fill the screen, so it adds nothing; an inset of its
            // own would not be counted. The walk ends at the canvas or where there are no more
            // parents.
            if (parent.AnchorMin == Vector2.Zero && parent.AnchorMax == Vector2.One) continue;
            // A holder with its own anchor (the look pad): take its place and add the button's offset.
            position = parent.AnchoredPosition + position;
            // The outermost holder that is not stretched decides the anchor. A button at (0, 40)
            // in a holder anchored at (1, 0) and placed at (-150, 150) comes out as (-150, 190)
            // from the lower right corner.
            anchor = parent.AnchorMin;
        }
        return (anchor, position, rect.SizeDelta);
    }
}

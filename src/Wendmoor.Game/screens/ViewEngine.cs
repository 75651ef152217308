namespace Orvanthe.Wendmoor.Assets.Screens;

/// <summary>
/// Moves the one camera between the screens, which stand side by side in the scene, and fits the
/// screens to the display's width at start-up.
/// </summary>
public static class ViewEngine
{
    /// <summary>How far in front of the screens the camera stands.</summary>
    public const float CameraDepth = -1;

    public static readonly Vector3 MainCameraVec = CameraAt(ScreenPlaces.Main);
    public static readonly Vector3 HeroCameraVec = CameraAt(ScreenPlaces.Hero);
    public static readonly Vector3 HeroSkillsCameraVec = CameraAt(ScreenPlaces.Skills);
    public static readonly Vector3 AchievementCameraVec = CameraAt(ScreenPlaces.Album);
    public static readonly Vector3 BagCameraVec = CameraAt(ScreenPlaces.Bag);
    public static readonly Vector3 StatisticsCameraVec = CameraAt(ScreenPlaces.Statistics);
    public static readonly Vector2 ButtonsPanelHeroPosition = new(0, 0);
    public static readonly Vector2 ButtonsPanelSkillsPosition = new(1158, 0);

    /// <summary>The canvases fitted to the display, in the order they are fitted.</summary>
    public static readonly string[] FittedCanvases = [MainScreenNames.GameCanvas, BagNames.BagScreenCanvas, HeroWindowNames.HeroScreenCanvas, SkillWindowNames.SkillScreenCanvas, BagNames.DialogWindowCanvas];

    private static Camera? _mainCamera;

    /// <summary>The only camera; looked up by the scene object "MainCamera" when first needed.</summary>
    public static Camera? MainCamera
    {
        get => _mainCamera;
        set => _mainCamera = value;
    }

    /// <summary>The horizontal factor for a display's aspect ratio (width ÷ height).</summary>
    public static float GetHorizontalFactor(float aspect) => aspect switch
    {
        < 1.7f => 0.76f,
        <= 1.85f => 0.82f,

        // Between 1.85 and 1.9 the screens are fitted like a 16:9 display.
        < 1.9f => 0.82f,
        < 2.03f => 0.93f,
        _ => 0.95f,
    };

    /// <summary>Binds the camera and fits the screens to the display's aspect ratio.</summary>
    public static void AdjustCamera()
    {
        var camera = SceneLookup.Widget<Camera>(MainScreenNames.MainCamera);
        _mainCamera = camera;
        camera.UseOcclusionCulling = true;
        var factor = GetHorizontalFactor(camera.Aspect);
        foreach (var name in FittedCanvases)
        {
            SceneLookup.Object(name).LocalScale = new Vector3(factor, 1, 1);
        }
    }

    public static void OpenMainCamera() => MoveTo(MainCameraVec);

    public static void OpenHeroCamera()
    {
        BindCamera();
        MoveTo(HeroCameraVec);
        SetButtonsPanel(ButtonsPanelHeroPosition);
    }

    public static void OpenSkillsCamera()
    {
        MoveTo(HeroSkillsCameraVec);
        SetButtonsPanel(ButtonsPanelSkillsPosition);
    }

    public static void OpenAlbumCamera()
    {
        BindCamera();
        MoveTo(AchievementCameraVec);
    }

    public static void OpenStatisticsCamera() => MoveTo(StatisticsCameraVec);

    /// <summary>Whether the camera stands at <paramref name="place"/>.</summary>
    public static bool IsAt(Vector3 place) =>
        MainCamera is { } camera && Vector2.Distance(new(camera.GameObject.WorldPosition.X, camera.GameObject.WorldPosition.Y), new(place.X, place.Y)) < 0.5f;

    public static void OpenBagCamera()
    {
        BindCamera();
        MoveTo(BagCameraVec);
    }

    internal static void Reset() => _mainCamera = null;

    /// <summary>The camera's place in front of a screen standing at <paramref name="screen"/>.</summary>
    private static Vector3 CameraAt(Vector3 screen) => screen with { Z = CameraDepth };

    private static void BindCamera()
    {
        if (_mainCamera is null || _mainCamera.GameObject.Scene is null)
        {
            _mainCamera = Find(MainScreenNames.MainCamera)?.GetComponent<Camera>();
        }
    }

    private static void MoveTo(Vector3 place)
    {
        // The other operations can only be reached after one that binds; bind anyway rather than fail.
        BindCamera();
        if (MainCamera is null)
        {
            return;
        }

        // The upgrade dialog belongs to the bag: leaving the bag answers it No, so it is never found open later.
        if (place != BagCameraVec)
        {
            BagDialogWindowBehaviour.Dismiss();
        }

        MainCamera.MakeCurrent();
        ExplainFocus.Hide();
        Tooltip.Hide();
        var fromBattle = MainCamera.GameObject.WorldPosition == MainCameraVec;
        MainCamera.GameObject.WorldPosition = place;
        if (fromBattle != (place == MainCameraVec))
        {
            if (fromBattle)
            {
                GameUiSounds.WindowOpened();
            }
            else
            {
                GameUiSounds.WindowClosed();
            }
        }
    }

    private static void SetButtonsPanel(Vector2 position)
    {
        var group = Find(HeroWindowNames.BottomButtonGroup)?.GetComponent<RectTransform>();
        if (group is not null)
        {
            group.AnchoredPosition = position;
        }
    }

    private static GameObject? Find(string name) => Scene.Current?.Find(name);
}

using Plumfeld.Data.Tutorial;
using Plumfeld.Engine.Diagnostics;
using Plumfeld.Engine.Drawing;
using Plumfeld.Engine.Nodes;
using Plumfeld.Engine.Tracking;

namespace Plumfeld.Pet.Ar;

// The camera view itself: the scan, the spot the puppy stands on, and the camera's picture with the puppy over it.
public sealed partial class ARController
{
    private const float ScanDuration = 5;

    /// <summary>The puppy's scale in the window for each unit of its placed scale, at a metre from the camera.</summary>
    /// <remarks>Sized as a toy puppy a hand tall: a quarter of the picture's height at the tracker's depth.</remarks>
    private const float WindowScaleAtOneMetre = 1.05f;

    private float _fieldOfView = PinholeLens.UsualFieldOfView;
    private SceneTracker _tracker = new();
    private readonly List<Vector3> _collectedPoints = [];
    private Task<SceneSight?>? _tracking;
    private PixelBuffer? _trackedFrame;
    private SceneSight? _sight;
    private Vector3? _currentAnchor;
    private float _placedScale = 1;
    private float _scanTimer;
    private (Node Parent, int Index)? _room;

    public bool IsScanning { get; private set; }

    /// <summary>Where the puppy stands in the world, once a scan has placed it.</summary>
    public Vector3? CurrentAnchor => _currentAnchor;

    public void SearchTapEvent() => StartScanning();

    public void SetScale(float delta)
    {
        if (IsAR && view.PetHolder.Active && _currentAnchor is not null)
        {
            model.SetScale(ArPlacement.Pinched(model.Scale, delta, placed: 1) - model.Scale);
        }
    }

    private void SettingScene()
    {
        view.SettingsSwitchButton(IsAR);

        // The messes belong to the room's floor, not to the child's.
        messes.Active = !IsAR;
        if (IsAR)
        {
            var parent = puppy.Parent!;
            _room = (parent, parent.Children.ToList().IndexOf(puppy));
            view.PetHolder.Add(puppy);
            (puppy.AnchoredPosition, view.Picture.Active, view.PetHolder.Scale) = (Vector2.Zero, true, Vector2.One);
            model.ResetScale();
            model.StopAnimations();
            view.SetActiveUIAR(true);
            StartScanning();
            return;
        }

        view.SetActiveUIAR(false);
        (view.Picture.Active, view.PetHolder.Active, _currentAnchor) = (false, false, null);
        view.Picture.Clear();
        camera.Close();
        // A picture still being tracked goes on with the old tracker, and nobody hears of it.
        (_tracking, _sight, _tracker) = (null, null, new SceneTracker(_fieldOfView));
        if (_room is var (roomParent, index))
        {
            roomParent.Insert(index, puppy);
            _room = null;
        }

        model.SetSceneTransform();
        model.RestartAnimations();
    }

    private void StartScanning()
    {
        if (IsScanning || !IsAR)
        {
            return;
        }

        model.StopAnimations();
        (view.PetHolder.Active, _currentAnchor) = (false, null);
        (IsScanning, _scanTimer) = (true, 0);
        _collectedPoints.Clear();
        room.ProductsSetInteractable(false);
        view.StartSearch(ScanDuration);
        Log.Info("Сканирование начато.");
    }

    private void DropScan()
    {
        IsScanning = false;
        room.ProductsSetInteractable(true);
        view.StopSearch();
    }

    private void Update()
    {
        if (!IsAR)
        {
            return;
        }

        // A camera that would not open, or fell silent, still lets the scan end: the puppy then takes the fallback place.
        if (camera.IsOpen)
        {
            FollowCamera();
        }

        if (IsScanning)
        {
            _scanTimer += view.Stage.Time.Delta;
            if (_scanTimer >= ScanDuration)
            {
                EndScan();
            }
        }

        StandPuppy();
    }

    /// <summary>Tracks on a worker, and shows each picture together with the turn worked out from it.</summary>
    /// <remarks>The tracker is the worker's alone while it runs: the main thread reads only what it handed back.</remarks>
    private void FollowCamera()
    {
        if (_tracking is { IsCompleted: true } tracked)
        {
            _tracking = null;
            if (tracked.IsCompletedSuccessfully && tracked.GetAwaiter().GetResult() is { } sight)
            {
                view.Picture.Show(_trackedFrame!);
                _sight = sight;
                if (IsScanning)
                {
                    _collectedPoints.AddRange(sight.Points);
                }
            }
        }

        if (_tracking is null && camera.TakeFrame() is { } frame)
        {
            _trackedFrame = frame;
            // Leaving puts a new tracker in place; a job still running keeps to the one it began with.
            var tracker = _tracker;
            _tracking = view.Stage.Workers.Run(() =>
            {
                tracker.Follow(frame);
                return tracker.Sight();
            });
        }
    }

    private void EndScan()
    {
        IsScanning = false;
        // What the camera still sees counts too: a camera held still for the whole scan brings no new points. With no
        // planes to tell the floor by, the puppy is stood low in the picture, where a webcam sees the floor or a table.
        var sight = _sight;
        var best = sight is null ? null : ArPlacement.Best(
            _collectedPoints.Concat(sight.Points), point => sight.Lens.Viewport(sight.ToCamera(point)), ArPlacement.StandingAim);
        if (best is null)
        {
            Log.Warning("Не найдено подходящих точек для установки AR объекта.");
        }
        else
        {
            Log.Info($"AR объект установлен в точке: {best.Value}");
        }

        var anchor = best ?? ArPlacement.Fallback(Vector3.Zero, sight?.ToWorld(Vector3.UnitZ) ?? Vector3.UnitZ);
        _currentAnchor = anchor;
        _placedScale = ArPlacement.ModelScale(anchor.Length());
        model.ResetScale();
        view.PetHolder.Active = true;
        room.ProductsSetInteractable(true);
        view.StopSearch();
        model.RestartAnimations();
        signals.Fire<TutorialArSceneSearchCompleteSignal>();
    }

    private void StandPuppy()
    {
        if (_currentAnchor is not { } anchor || _sight is not { } sight || sight.PixelOf(anchor) is not { } pixel)
        {
            view.PetHolder.Active = false;
            return;
        }

        var size = new Vector2(sight.Lens.Width, sight.Lens.Height);
        view.PetHolder.Active = !IsScanning;
        view.PetHolder.AnchoredPosition = view.Picture.ToLocal(pixel, size) - view.Picture.Bounds.Min;
        // Farther is smaller, as the camera's lens draws it; the child's pinch scales the puppy itself within that.
        view.PetHolder.Scale = new Vector2(
            _placedScale * WindowScaleAtOneMetre / Math.Max(anchor.Length(), ArPlacement.Nearest));
    }
}

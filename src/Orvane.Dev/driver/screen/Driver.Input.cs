using System.Globalization;
using Orvane.Game;

namespace Orvane.Dev;

// Every action goes through the world's own input, and waits a little for its target to come within reach and to rest.
public sealed partial class Driver
{
    const float PatienceToReach = 10;
    const float PatienceToRest = 1;
    const int FramesToReact = 2;

    public void Tap(string target) => TapAt(PointOf(target));

    /// <summary>Taps whatever is at a point, disabled or not.</summary>
    public void TapAt(Vector2 point) => HoldAt(point, 0);

    public void Hold(string target, float seconds = 1) => HoldAt(PointOf(target), seconds);

    /// <summary>
    /// A request that starts while the finger is down, as a recharge does by itself, brings the busy cover over the button: the cover
    /// takes the release, and a button that was clicked before loses the tap. As a player would, the tap is made again once the cover
    /// has gone, while the same button is still under the finger and its click has not come.
    /// </summary>
    public void HoldAt(Vector2 point, float seconds)
    {
        for (var tries = 0; ; tries++)
        {
            var under = World.Input.Pick(point);
            var clicked = under?.ClickedFrame;
            PressAt(point);
            Wait(seconds);
            var isCovered = World.Input.Pick(point) != under && GameManager.Instance.IsActive<UINetworkProgress>();
            Release();
            if (!isCovered || under is null || tries == 3)
                return;
            UntilIdle();
            Step(FramesToReact);
            if (under.ClickedFrame != clicked || World.Input.Pick(point) != under)
                return;
        }
    }

    /// <param name="by">In design pixels, y up.</param>
    public void Drag(string target, Vector2 by, float seconds = 0.3f) => DragFrom(PointOf(target, anywhereInside: true), by, seconds);

    public void DragFrom(Vector2 point, Vector2 by, float seconds = 0.3f)
    {
        PressAt(point);
        var steps = Math.Max(1, (int)(seconds * FramesPerSecond));
        for (var step = 1; step <= steps; step++)
            MoveTo(point + by * step / steps);
        Release();
    }

    /// <param name="notches">Positive scrolls towards the top.</param>
    public void Wheel(string target, float notches)
    {
        MoveTo(PointOf(target, anywhereInside: true));
        World.Input.TurnWheel(notches);
        Step(FramesToReact);
    }

    public void MoveTo(Vector2 point)
    {
        World.Input.MovePointer(point);
        Step();
    }

    public void PressAt(Vector2 point)
    {
        World.Input.MovePointer(point);
        World.Input.PressPointer();
        Step();
    }

    public void Release()
    {
        World.Input.ReleasePointer();
        Step(FramesToReact);
    }

    public void Type(string text)
    {
        if (World.Input.Keyboard is null)
            throw Failure("no text field has the keyboard; tap one first");
        World.Input.TypeText(text);
        Step();
    }

    /// <summary>Taps a text field and puts the text in place of all it held; an empty text empties it.</summary>
    public void Fill(string field, string text)
    {
        Tap(field);
        Press(Key.SelectAll);
        if (text == "")
            Press(Key.Backspace);
        else
            Type(text);
    }

    public void Press(Key key)
    {
        World.Input.PressKey(key);
        Step(FramesToReact);
    }

    public void Back() => Press(Key.Back);

    /// <summary>Whether a tap could land on the target in this frame.</summary>
    public bool CanTap(string target) => Aim(target, anywhereInside: false) is not null;

    /// <summary>Where a finger would go for the target, once it can. The target may also be a point, "X,Y".</summary>
    public Vector2 PointOf(string target, bool anywhereInside = false)
    {
        if (target.Split(',').Select(Coordinate).ToArray() is [{ } x, { } y] && !Shows(target))
            return new Vector2(x, y);

        Vector2? point = null;
        var restBy = double.MaxValue;
        return TryUntil(IsReady, PatienceToReach, FramesBetweenLooks) ? point!.Value : throw Failure($"\"{target}\" {Obstacle(target)}");

        bool IsReady()
        {
            var before = point;
            point = Aim(target, anywhereInside);
            if (point is null)
                return false;
            restBy = Math.Min(restBy, World.Real + PatienceToRest);
            return Vector2.Distance(before ?? Vector2.PositiveInfinity, point.Value) < 1 || World.Real >= restBy;
        }

        static float? Coordinate(string text) => float.TryParse(text, CultureInfo.InvariantCulture, out var value) ? value : null;
    }

    /// <summary>Of several matches, those on a button come first: a heading often reads the same as the button under it.</summary>
    Vector2? Aim(string target, bool anywhereInside)
    {
        var screen = Look();
        return screen.FindAll(target)
            .Where(match => anywhereInside || match.Node.GetInParents<HitBox>() is not { Interactable: false })
            .OrderBy(match => match.Node.GetInParents<HitBox>() is Button or { OnClick.Count: > 0 } ? 0 : 1)
            .Select(match => screen.Reach(match, anywhereInside))
            .FirstOrDefault(point => point is not null);
    }

    string Obstacle(string target) => Look().FindAll(target) switch
    {
        [] => "does not show",
        [var first, ..] when first.Node.GetInParents<HitBox>() is { Interactable: false } => "is disabled",
        [var first, ..] => $"is covered by {World.Input.Pick(first.Box.Center)?.Node.Path}",
    };
}

/*
 * Input calls in here as it applies queued events, with its position and button state already
 * updated. Press notes the hovered box and the starting point, Move turns the press into a drag
 * once the pointer has strayed far enough, and Release settles drag, drop and click before
 * clearing the press. The wasTold flag is fixed at the press and gates the pressed box's messages;
 * scrolling goes on without it.
 */
namespace Orvane.Engine;

/// <summary>Turns the pointer's movements and edges into hover, press, drag, drop and click messages.</summary>
sealed class PointerRouter(Input input)
{
    const float DragThreshold = 8;

    Vector2 pressedAt;
    IScrollable? scrolling;
    bool isDragging, wasTold;

    public HitBox? Pressed { get; private set; }
    public HitBox? Hovered { get; private set; }

    public void Move(Vector2 delta)
    {
        Hover();
        if (Pressed is not { Exists: true } pressed)
            return;

        if (!isDragging)
        {
            // Measured from the press, so the first drag delta makes up the distance held back:
            // two moves of 5 to the right give 5, too short, then one delta of 10.
            delta = input.Position - pressedAt;
            if (delta.Length() < DragThreshold)
                return;

            isDragging = true;
            if (wasTold)
                pressed.Tell(static h => h.OnDragStart());
            scrolling = pressed.Scrolls ? ScrollableAround(pressed, delta) : null;
            scrolling?.BeginDrag();
        }

        scrolling?.Drag(delta);
        if (wasTold)
            pressed.Tell(h => h.OnDrag(delta));
    }

    public void Press()
    {
        Hover();
        var pressed = Pressed = Hovered;
        (pressedAt, isDragging, scrolling, wasTold) = (input.Position, false, null, pressed?.Interactable ?? false);
        // Comes before the wasTold test, so pressing empty space also takes the keyboard from a
        // component.
        if (input.Keyboard is Component field && field.Node != pressed?.Node)
            input.Keyboard = null;
        if (!wasTold)
            return;

        pressed!.Tell(static h => h.OnPress(true));
        HitBox.Run(pressed.OnPress);
    }

    public void Release()
    {
        // Picked before any handler runs, as handlers may hide or move boxes; the drop target is
        // picked afresh after them.
        var under = input.Pick(input.Position);
        scrolling?.EndDrag();
        if (Pressed is { Exists: true } pressed && wasTold)
        {
            if (isDragging)
                pressed.Tell(static h => h.OnDragEnd());
            pressed.Tell(static h => h.OnPress(false));
            HitBox.Run(pressed.OnRelease);
            if (isDragging && input.Pick(input.Position) is { Interactable: true } target && target != pressed)
                target.Tell(h => h.OnDrop(pressed.Node));
            // A drag that took hold of a scrollable is never a click, even on a button.
            var isClick = under == pressed && (!isDragging || (pressed.ClicksAfterDrag && scrolling is null));
            if (isClick && pressed is { IsLive: true, Interactable: true })
                pressed.Click();
            else if (!isDragging && under is { OnCatch: { } keep, Interactable: true } && under != pressed
                && input.PickAll(input.Position).Contains(pressed))
                World.Guard(() => keep(pressed));
        }

        (Pressed, scrolling) = (null, null);
        Hover();
    }

    public void Wheel(float notches)
    {
        if (input.Pick(input.Position) is { } under)
            (ScrollableAround(under, Vector2.UnitY) ?? ScrollableAround(under, Vector2.UnitX))?.Wheel(notches);
    }

    static IScrollable? ScrollableAround(HitBox box, Vector2 direction)
    {
        // The nearest scrollable that accepts the direction wins; one that refuses leaves it to
        // those further up.
        for (var node = box.Node; node is not null; node = node.Parent)
        {
            if (node.Get<IScrollable>() is { } scrollable && scrollable.Accepts(direction))
                return scrollable;
        }

        return null;
    }

    void Hover()
    {
        var (before, now) = (Hovered, input.Pick(input.Position));
        if (before == now)
            return;

        // Set before the handlers run, so they already read the new box from Hovered.
        Hovered = now;
        if (before is { Exists: true })
        {
            before.Tell(static h => h.OnHover(false));
            HitBox.Run(before.OnLeave);
        }

        if (now is { Interactable: true })
        {
            now.Tell(static h => h.OnHover(true));
            HitBox.Run(now.OnEnter);
        }
    }
}

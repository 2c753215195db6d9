/*
 * Stretches a line from a starting star to the pointer on each update while the press is held.
 * Reaching another star runs the stored action once and pins the line there. On release, a line
 * that reached no star tells its start so; a start that is not touched then sends the line back to
 * the pool, while a touched one gets ForcePlayScout. ScoutStar must be set first, for updates do
 * nothing without it.
 */
namespace Orvane.Game;

/// <summary>The line drawn from a star to the finger, and then to the star it reached.</summary>
public sealed class UIScoutLineConnect : SObject
{
    [Bind] Line m_SpriteOfClearLine = null!;

    UIScoutStar? m_ScoutStar;
    bool m_IsStop;
    Action? m_Action;

    public UIScoutStar? ScoutStar { get => m_ScoutStar; set => m_ScoutStar = value; }
    public Action? Action { get => m_Action; set => m_Action = value; }
    public bool IsStop { get => m_IsStop; set => m_IsStop = value; }

    protected override void OnUpdate()
    {
        if (m_ScoutStar is not { } start)
            return;
        var input = Input.Current;
        if (input.IsHeld && !m_IsStop)
        {
            Aim(start.Node.ToLocal(input.WorldPosition));
            foreach (var hit in input.PickAll(input.Position))
            {
                // The star may sit on the hit node or on its parent. Stars are told apart by node
                // name, so the start passes over itself.
                if ((hit.Node.Get<UIScoutStar>() ?? hit.Node.Parent?.Get<UIScoutStar>()) is not { } other || other.Node.Name == start.Node.Name)
                    continue;
                m_Action?.Invoke();
                m_Action = null;
                m_IsStop = true;
                Aim(start.Node.ToLocal(other.Node.WorldPosition));
                break;
            }
        }
        else if (input.WentUp)
        {
            if (!m_IsStop)
            {
                start.NotConnect();
                m_Action = null;
            }
            if (!start.IsTouch)
            {
                DisposeObject();
                return;
            }
            m_IsStop = true;
            start.ForcePlayScout();
        }
    }

    void Aim(Vector2 to) => m_SpriteOfClearLine.Points = [Vector2.Zero, to.Length() <= 0.00001f ? Vector2.Zero : to];

    public override void DisposeObject()
    {
        (m_ScoutStar, m_Action, m_IsStop) = (null, null, false);
        m_SpriteOfClearLine.Points = [];
        PoolManager.Instance.Push(this);
    }
}

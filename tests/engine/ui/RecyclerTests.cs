/*
 * Checks the list that keeps nodes just for the items near its scroll view. Setup builds a view
 * 200 by 300 with a two-column grid of 100 by 100 cells, and supplies Make and Release backed by a
 * pool of spare nodes. The made list and the nodes counter let tests tell a node used again from a
 * new one. Expected indices follow from the view height plus the margin of 50.
 */
namespace Orvane.Tests.Engine;

public sealed class RecyclerTests : Stage
{
    const string List = """
        <scroll name="List" size="200,300">
          <recycler name="Rows" left="0" top="0" pivot="top-left" cell="100,100" columns="2" margin="50" />
        </scroll>
        """;

    readonly Stack<Node> spare = [];
    readonly List<int> made = [];
    int nodes;

    Recycler Setup(int count)
    {
        var list = Build(List);
        var rows = list.Find("Rows")!.Get<Recycler>()!;
        rows.Make = item =>
        {
            made.Add(item);
            // Takes a released node if there is one. The counter rises for new nodes alone, so it
            // gives the pool's true size.
            var node = spare.TryPop(out var old) ? old : new Node($"Made{nodes++}") { Size = new Vector2(80) };
            node.SetParent(rows.Node);
            node.Active = true;
            // The name records the item a node was made for, and stays when Move gives that item
            // another index.
            node.Name = $"Item{item}";
            node.GetOrAdd<HitBox>();
            return node;
        };
        rows.Release = (_, node) =>
        {
            node.Active = false;
            spare.Push(node);
        };
        // Comes last, as it fills the view at once and needs both callbacks.
        rows.SetCells(count);
        return rows;
    }

    [Fact]
    public void OnlyTheRowsNearTheViewHaveNodesAndTheyAreUsedAgainAsItScrolls()
    {
        var rows = Setup(1000);
        var view = rows.Node.GetInParents<ScrollView>()!;
        Driver.Step();
        // Three rows show and the margin reaches half into a fourth: eight cells.
        Assert.Equal(Enumerable.Range(0, 8), rows.Shown.Keys.Order());
        Assert.Equal(new Vector2(200, 50_000), rows.Node.Size);
        // Item 3 is column 1, row 1, and its centre is 150 across and 150 down. 1000 items in two
        // columns make 500 rows, or 50,000.
        Assert.Equal(new Vector2(150, -150), rows.NodeOf(3)!.Position);

        view.Amount = new Vector2(0, 1);
        Driver.Step();
        Assert.Equal(Enumerable.Range(992, 8), rows.Shown.Keys.Order());
        Assert.Equal("Item999", rows.NodeOf(999)!.Name);
        // Still 8 after a jump to the far end, so the old nodes must be released before new ones
        // are asked for.
        Assert.Equal(8, nodes);

        rows.SetCells(3);
        Driver.Step();
        Assert.Equal([0, 1, 2], rows.Shown.Keys.Order());
        Assert.Equal(3, rows.Node.Children.Count(child => child.Active));
    }

    [Fact]
    public void RevealScrollsAnItemIntoTheMiddleAndAHeldNodeStaysUntilItIsLetGo()
    {
        var rows = Setup(100);
        Driver.Step();
        // The press holds item 0, which keeps its node although Reveal scrolls far away. After the
        // release it goes at the next Fill.
        Driver.PressAt(rows.NodeOf(0)!.WorldPosition);

        var node = rows.Reveal(51, Pivots.Center)!;
        Assert.Equal("Item51", node.Name);
        Assert.Equal(0, node.WorldBox.Center.Y, 0.01f);
        Assert.NotNull(rows.NodeOf(0));

        Driver.Release();
        rows.Fill();
        Assert.Null(rows.NodeOf(0));
        // The last index is 99, so 100 gives null.
        Assert.Null(rows.Reveal(100, Pivots.Center));
    }

    [Fact]
    public void BoxesOfTheirOwnAndARemakeMakeEveryNearNodeAgain()
    {
        var rows = Setup(0);
        rows.SetBoxes(Enumerable.Range(0, 50).Select(i => new Rect(new Vector2(0, -40 * (i + 1)), new Vector2(200, 40))));
        // The view and margin reach 350 down, and 350 / 40 = 8.75, so nine boxes are touched.
        Assert.Equal(Enumerable.Range(0, 9), rows.Shown.Keys.Order());
        made.Clear();
        rows.Remake();
        Assert.Equal(Enumerable.Range(0, 9), made.Order());
    }

    [Fact]
    public void AfterASortEachNodeGoesWithItsItemAndOnlyTheNewcomersInSightAreMade()
    {
        var rows = Setup(10);
        Assert.Equal(Enumerable.Range(0, 8), rows.Shown.Keys.Order());
        made.Clear();

        // Reverses ten items. Old 7 becomes 2 and keeps its node; old 0 and 1 become 9 and 8 and
        // drop out of reach; old 9 and 8 arrive as 0 and 1, the two that are made.
        rows.Move(old => 9 - old);

        Assert.Equal("Item7", rows.NodeOf(2)!.Name);
        Assert.Equal(new Vector2(50, -50), rows.NodeOf(0)!.Position);
        Assert.Equal([0, 1], made.Order());
        Assert.Equal(Enumerable.Range(0, 8), rows.Shown.Keys.Order());
        Assert.Equal(8, rows.Node.Children.Count(child => child.Active));
    }
}

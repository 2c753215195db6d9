/*
 * Plays through and adds up the real game data, so a mistake in a table fails here even when the
 * code is right. The driver signs a user in before the constructor loads the tables, and the tests
 * then go over each step, card board and draw room. Instead of fixed rows they check rules that
 * have to hold between tables, such as a cost the player can reach or a guarantee the pool can
 * meet. The last test also needs the sprites and card pictures of the packs.
 */
using Orvane.Dev;
using Orvane.Game;

namespace Orvane.Tests.Game;

/// <summary>The shipped tables, read from the built packs by the game's own look-ups.</summary>
public sealed class SeasonTests : IDisposable
{
    readonly Driver game = new(DriverOptions.SignedIn());

    public SeasonTests() => Tables.Initialization();

    static TableManager Tables => TableManager.Instance;

    public void Dispose() => game.Dispose();

    [Fact]
    public void Every_step_opens_in_turn_on_the_experience_of_single_wins()
    {
        var user = DataManager.Instance.UserData;
        // Story steps come before hard ones. OrderBy keeps the table's order within each group, so
        // Find takes the first open story step whenever there is one. Ways between floors are left
        // out because nobody clears them.
        var waiting = Tables.ListOfStepData.Where(step => !step.GetIsFloorMove()).OrderBy(step => step.GetIsHardMode()).ToList();
        int experience = 0;
        while (waiting.Find(step => step.IsOpenCondition()) is { } step)
        {
            waiting.Remove(step);
            if (!user.FLOOR.Exists(floor => floor.INDEX == step.FLOOR))
                user.FLOOR.Add(new FloorData { INDEX = step.FLOOR });
            user.FLOOR.Find(floor => floor.INDEX == step.FLOOR)!.STEP.Add(new StageUserData { INDEX = step.INDEX, IS_CLEAR = true });
            // Each step is won only once, and its experience is all the user gets to pass the
            // level limits of later steps.
            experience += Tables.GetRewardData(step.INDEX, 2)?.GetRandomResult().Find(item => item.ITEM_CODE == (int)kITEM.UserExp)?.QTY ?? 0;
            while (experience >= Tables.GetRequestAccumulatedExp(user.USER_LEVEL + 1, ExperienceData.kTYPE.User))
                user.USER_LEVEL++;

            Assert.Equal(step.GetIsBoss(), step.GetIsCanMoveFloor() != null);
            // When a hard step is the first one open, a story step still waiting is blocked by
            // something other than the story.
            Assert.True(!step.GetIsHardMode() || waiting.TrueForAll(other => other.GetIsHardMode()), $"the story waits for {step.INDEX}");
        }

        // What is left never opened, and comparing indexes names those steps in the failure.
        Assert.Empty(waiting.Select(step => step.INDEX));
    }

    [Fact]
    public void Every_board_is_laid_out_priced_and_leads_to_the_level_cap()
    {
        int highest = 0;
        foreach (var card in Tables.GetCardData())
        {
            var nodes = Tables.GetMilkyWayDatas(card.GROUP_CODE);
            var layout = UIMilkyWay.ReadLayout(card.RANK);
            Assert.Equal(nodes.Select(node => node.INDEX), layout.Select(place => place.CODE));
            Assert.Distinct(layout.Select(place => (place.X, place.Y)));

            int cap = Tables.GetCardMaxLevel(card.INDEX);
            foreach (var node in nodes.Skip(1))
            {
                Assert.NotEmpty(Tables.GetMilkyWayPays([node], card.INDEX)!);
                // The cap is raised only after this check, so a node cannot rely on the levels it
                // grants itself, only on those of nodes listed before it.
                Assert.InRange(node.LV_CONDITION, 1, cap);
                bool isGift = node.REWARD[0].TYPE < (int)kMILKY_WAY_REWARD_TYPE.Attribute;
                Assert.Equal(isGift, Tables.GetMilkyWaySubRewardData(card.INDEX, node.INDEX) != null);
                cap += node.REWARD.Find(reward => reward.TYPE == (int)kMILKY_WAY_REWARD_TYPE.Level)?.QTY ?? 0;
            }
            highest = Math.Max(highest, cap);
        }

        Assert.Equal(Tables.GetValueData(800048), highest);
    }

    [Fact]
    public void Every_room_adds_up_and_can_keep_its_guarantee()
    {
        foreach (var room in Enum.GetValues<UIScout.kTYPE>())
        {
            var pool = Tables.GetScoutData(room);
            // The chances of a room add up to 100,000, with 50 either way left for rounding.
            Assert.InRange(pool.Sum(row => row.GetProb(room)), 99_950, 100_050);
            Assert.Equal(room == UIScout.kTYPE.Manaroom, Tables.GetScoutTenData(room) == null);
            // A guarantee bucket needs at least one card that the room's pool can really draw.
            Assert.All(Tables.GetScoutTenData(room)?.SCOUT ?? [], bucket => Assert.Contains(
                Tables.GetCardListData(bucket.TYPE, (kCARD_RARITY)bucket.RARITY), card => pool.Exists(row => row.CODE == card.INDEX)));
        }
        Assert.NotNull(Tables.GetScoutRandomRerollData(UIScout.kTYPE.Majorarcana));
    }

    [Fact]
    public void Sprites_are_fitted_and_every_card_has_an_icon()
    {
        var sprites = SpriteManager.Instance;
        var sprite = new Node("Item").Add<Sprite>();
        sprite.Size = new(128, 96);
        sprites.UpdateItem(sprite, (int)kITEM.Gold, size: 64);
        Assert.Equal((64, 48, false), (sprite.Width, sprite.Height, sprite.IsMissing));
        sprites.UpdateMaxHorizontalSize(sprite, 100);
        // The 4:3 shape is kept: 100 × 96 / 128 = 75.
        Assert.Equal((100, 75), (sprite.Width, sprite.Height));

        var picture = new Node("Card").Add<Picture>();
        foreach (var card in Tables.GetCardData())
        {
            sprites.UpdateCardSlotIconTexture(picture, card.INDEX);
            Assert.NotNull(picture.Texture);
        }
    }
}

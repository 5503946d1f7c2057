/*
 * Tests the rules for handing in an order from two garment slots. DDDelivery.Refusal gives the
 * message of the first check that fails, or null when the delivery may go ahead, and
 * DDDelivery.Take splits the needed pieces between the slots. Both are called directly, with no
 * panel or game world.
 */
using CatBoutique.Game.Panels.Tasks;
using CatBoutique.Game.State.Config;

namespace CatBoutique.Game.Tests.Panels;

public sealed class DDDeliveryTests
{
    private static readonly ddCfg Order = new() { ID = "t", quality = "普通", Logo = "Taylor", num = 5 };

    /// <summary>
    /// Each kind differs from the order in one field at most, so a refusal points to a single
    /// cause; the two right ones differ only in ID.
    /// </summary>
    private static ClothingCfg? Garment(string? kind) => kind switch
    {
        null => null,
        "right" => new ClothingCfg { ID = "a", quality = "普通", Logo = "Taylor" },
        "right2" => new ClothingCfg { ID = "b", quality = "普通", Logo = "Taylor" },
        "quality" => new ClothingCfg { ID = "c", quality = "中级", Logo = "Taylor" },
        "brand" => new ClothingCfg { ID = "d", quality = "普通", Logo = "宅物语" },
        _ => throw new ArgumentException(kind),
    };

    /// <summary>
    /// A stock of 9 is more than the order's 5, so those rows fail on the garment alone. Stocks of
    /// both slots add up: 2 + 2 falls short, 3 + 2 is enough.
    /// </summary>
    public static TheoryData<string?, string?, int, int, string?> Slots => new()
    {
        { null, null, 9, 9, DDDelivery.NothingChosen },
        // Slot 1 is looked at first, and quality before brand, whatever slot 2 holds.
        { "quality", "right", 9, 9, DDDelivery.WrongQuality },
        { "right", "quality", 9, 9, DDDelivery.WrongQuality },
        { "brand", "quality", 9, 9, DDDelivery.WrongQuality },
        { "brand", "right", 9, 9, DDDelivery.WrongBrand },
        { "right", null, 4, 0, DDDelivery.NotEnoughStock },
        { "right", "right2", 2, 2, DDDelivery.NotEnoughStock },
        { "right", "right2", 3, 2, null },
        { "right", null, 5, 0, null },
        { null, "right2", 0, 5, null },
        // An empty slot counts no pieces, whatever is passed for it.
        { null, "right2", 9, 4, DDDelivery.NotEnoughStock },
    };

    [Theory]
    [MemberData(nameof(Slots))]
    public void The_first_failing_check_names_the_refusal(string? first, string? second, int stock1, int stock2, string? refusal) =>
        Assert.Equal(refusal, DDDelivery.Refusal(Order, Garment(first), Garment(second), stock1, stock2));

    /// <summary>
    /// Slot one gives the smaller of its stock and the need: 3 of 5 leaves 2 for slot two, 9 of 5
    /// leaves 0. A need of zero or less takes nothing.
    /// </summary>
    [Theory]
    [InlineData(3, 5, 3, 2)]
    [InlineData(5, 5, 5, 0)]
    [InlineData(9, 5, 5, 0)]
    [InlineData(0, 5, 0, 5)]
    [InlineData(4, 0, 0, 0)]
    [InlineData(4, -3, 0, 0)]
    public void Slot_one_gives_first_and_slot_two_the_rest(int stock1, int num, int first, int second) =>
        Assert.Equal((first, second), DDDelivery.Take(stock1, num));
}

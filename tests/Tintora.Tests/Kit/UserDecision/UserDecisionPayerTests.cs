/*
 * Checks that the payer flags follow the store's purchase records, using a freshly booted kit for
 * each case.
 */
using QVKit.IAP;

namespace Tintora.Tests.Kit.UserDecision;

[Trait("Category", "Game")]
public sealed class UserDecisionPayerTests
{
    public static TheoryData<IAPRecordList?, bool> Records => new()
    {
        { null, false },
        { new IAPRecordList(), false },
        { new IAPRecordList { Records = [new IAPRecord { SkuId = "coins_pack_1", TransactionID = "T-1" }] }, true },
        { new IAPRecordList { Records = [new IAPRecord { SkuId = "a" }, new IAPRecord { SkuId = "b" }] }, true },
    };

    [Theory]
    [MemberData(nameof(Records))]
    public void A_player_is_a_payer_once_the_store_holds_a_purchase_record(IAPRecordList? records, bool payer)
    {
        using var kit = new KitHost();
        kit.RunUntilInitialized();
        var decisions = kit.Registry.UserDecisionSystem;
        // Before any records are set the player is a non-payer, so a later change comes from the
        // records.
        Assert.True(decisions.IsNonPayer);

        // A null list and a list without records both become an empty array here.
        kit.SetPurchaseRecords([.. records?.Records ?? []]);

        Assert.Equal((payer, !payer), (decisions.IsPayer, decisions.IsNonPayer));
    }
}

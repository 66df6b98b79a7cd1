/*
 * Tests the rows of the item, box, shop, modification, progress and map tables for values that
 * load but do not fit together. Check calls CheckEconomy and CheckProgress once the tables are
 * loaded. Both hand their rows to Each, which labels the current row, and the helpers here then
 * report through Need, so a broken rule adds a message and the remaining tests still run.
 */
using Velkaris.Game.Data;
using Velkaris.Game.Net;
using Velkaris.Game.Server;

namespace Velkaris.Lint;

public sealed partial class CatalogueRule
{
    /// <summary>
    /// CheckProfits also picks the offers sold for credits by this value.
    /// </summary>
    private const int GameMoneyPrice = 1;
    private const int KhoriumPrice = 4;

    private void CheckEconomy()
    {
        // The kind passed is the row's own mainType, so what this really tests is that the id
        // falls in the range of that kind.
        Each("Sundries.xml", SundriesLibrary.Instance.All, item => item.templateId, item => CheckItem(item, item.mainType));
        Each("Formula.xml", FormulaLibrary.Instance.All, formula => formula.templateId, CheckFormula);
        Each("Box.xml", BoxGroupLibrary.Instance.All, box => box.BoxId, CheckBox);
        Each("ItemStoreProgram.xml", ItemStoreProgramLibrary.Instance.All, store => store.itemid, store =>
            Array.ForEach(store.items, NeedItem));
        Each("DifferentBoxSundries.xml", DifferentBoxLibrary.Instance.All, crate => crate.templateId, crate =>
        {
            CheckItem(crate, ItemType.Box);
            // Bounds and boxes are paired by index, so the lengths must match, and two empty
            // arrays fail.
            Need(crate.limit.Length > 0 && crate.limit.Length == crate.BoxRules.Length, "a box for each bound");
            Array.ForEach(crate.BoxRules, NeedBox);
        });
        Each("Shop.xml", ShopItemsLibrary.Instance.All, offer => offer.ShopitemId, CheckOffer);
        Each("KhoriumShop.xml", RechargeLibrary.Instance.GetTempletes(), pack => pack.uid, pack =>
        {
            NeedTexts(pack.name);
            // A boxid of 0 means no crate and passes.
            Need(pack.boxid == 0 || Tables.GetBoxItemById(pack.boxid) is not null, "a crate as its BoxId");
        });
        Each("Modification.xml", ModificationLibrary.Instance.All, choice => choice.templeteId, choice =>
        {
            NeedTexts(choice.Name, choice.Describe);
            Need(choice.Effect.Length == choice.EffectValue.Length, "a value for each effect");
            // The cast accepts any number, so IsDefined is what catches an unknown code.
            Need(choice.Effect.All(code => Enum.IsDefined((EffectType)code)), "known codes in str_Effect");
        });
        Each("ModificationProgram.xml", ModificationProgramLibrary.Instance.All, stage => stage.templeteId, stage =>
        {
            // Without this an empty group would pass unseen, as the loop below would have nothing
            // to test.
            Need(stage.ModificationIdGroup.Length > 0, "a modification");
            Array.ForEach(stage.ModificationIdGroup, id => NeedRow(Tables.GetModificationById(id), "modification", id));
            CheckPrice(stage.NeedItems, stage.ItemNumber);
        });
    }

    private void CheckPrice(int[] ids, int[] counts)
    {
        // Ids and counts are paired by index: ids 5 and 7 with the single count 3 fail. Two empty
        // arrays pass.
        Need(ids.Length == counts.Length && counts.All(count => count > 0), "a count above 0 for each item");
        Need(ids.All(id => NumberToTable.ItemIdToType(id) is ItemType.Currency or ItemType.Material or ItemType.Chip),
            "a price that can be spent");
        Array.ForEach(ids, NeedItem);
    }

    private void CheckFormula(Formula formula)
    {
        CheckItem(formula, ItemType.Formula);
        CheckPrice(formula.ItemIds, formula.ItemNumber);
        NeedItem(formula.TargetID);
        // The formula's subType must equal the ItemType number that its target's id maps to.
        Need(formula.subType == (int)NumberToTable.ItemIdToType(formula.TargetID), "its product's kind as its SubType");
        Need(formula.BuildTime > 0, "a BuildTime");
    }

    private void CheckBox(BoxGroup box)
    {
        var (rows, items) = (box.GetAllBox(), box.GetAllMaybe());
        items.ForEach(NeedItem);
        Need(items.Count > 0 && box.TotalNumber > 0, "something to grant, and a KindsRestrictions");
        // FindObtainable relies on this: it opens crates in a single pass, which is enough only
        // while no box yields another.
        Need(!items.Exists(id => NumberToTable.ItemIdToType(id) == ItemType.Box), "to hold no other box");
        foreach (var row in rows)
        {
            // A row is left to chance if its own rate is below 1 or the box grants fewer rows than
            // it has. Three rows at rate 1 with a TotalNumber of 2 are all by chance, so each
            // needs an exchangeConditions above 0; with a TotalNumber of 3 none does.
            var isByChance = row.dropRate < 1 || box.TotalNumber < rows.Count;
            Need(!isByChance || row.exchangeConditions > 0, $"an ExchangeConditions for {row.itemId}: 0 always grants it");
            Need(row.minCount > 0 && row.minCount <= row.maxCount, $"a str_Count from 1 up for {row.itemId}");
        }
    }

    private void CheckOffer(ShopItem offer)
    {
        // BoxId holds an item's id here, not a box's, so it is looked up among the items.
        NeedItem(offer.BoxId);
        NeedTexts(offer.Name, offer.Describe);
        Need(offer.LimitedNum > 0, "a LimitedNum above 0");
        Need(offer is { PriceType: GameMoneyPrice or KhoriumPrice, PriceValue: > 0 }, "a price in credits or khorium");
        // The pattern takes exactly two numbers: 5 and 5 pass, 10 and 5 fail, and so does a lone
        // 5.
        Need(offer.commanderLevel is [var lowest, var highest] && lowest <= highest, "a range of levels");
        Need(offer.RefreshType == ShopItem.AlwaysListed || offer.RefreshWeight > 0, "a RefreshWeight");
    }

    private void CheckProgress()
    {
        Each("Achievement.xml", Enum.GetValues<AchieveType>(), type => (int)type, type =>
        {
            var ladder = AchievementLibrary.Instance.GetAchieveType((int)type) ?? new AchieveGroup();
            // Each level from 1 up is looked up, so a gap in the ladder is reported. A missing row
            // also reports item 0, while its null texts pass.
            foreach (var level in Enumerable.Range(1, ladder.MaxLevel))
            {
                var row = ladder.GetLevel(level);
                NeedRow(row, "level", level);
                NeedTexts(row?.Name, row?.Info);
                NeedItem(row?.RewardItem ?? 0);
            }
        });
        Each("PlayerLevel.xml", Enumerable.Range(1, PlayerLevelLibrary.Instance.GetMaxLevel()), level => level, level =>
        {
            Need(PlayerLevelLibrary.Instance.GetExp(level) > 0, "a row with a LevelUpRequiredExp");
            // A missing group gives null, and null > 0 is false, so it is reported like a group
            // without weight.
            Need(TipLibrary.Instance.getTipGroupByPlayerLevel(level)?.allWeight > 0, "a tip");
            Need(LoadingPictureLibrary.Instance.getLoadingPictureGroupByPlayerLevel(level)?.allWeight > 0, "a loading picture");
        });
        Each("Tips.xml", TipLibrary.Instance.All.SelectMany(group => group.Rows), tip => tip.tipId, tip => NeedTexts(tip.content));
        Each("Event.xml", EventPointLibrary.Instance.All, point => point.EventId, point =>
            Need(point.DefaultBattleId == point.EventId
                && LevelDataLibrary.Instance.Contains(point.EventId), "the level of its own number"));
        // Zeros stand for no event and are dropped: possible events 3 and 0 with default 0 leave
        // only 3 to look up.
        Each("AllMapEvent.xml", MapEventManager.Instance.All, point => point.PointIndex, point =>
            point.PossibleEvent.Append(point.DefaultEventId).Where(id => id != 0).ToList()
                .ForEach(id => NeedRow(Tables.GetEventData(id), "event", id)));
    }
}

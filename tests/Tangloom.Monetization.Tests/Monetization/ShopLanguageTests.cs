using Kestrune;
using StateDailyQuestComplete;
using StateDailyReward;
using StateShop;
using Tangloom.Engine.UI;
using Tangloom.Game;
using Tangloom.Platform.Store;
using Tangloom.Platform.Text;
using Tangloom.Tests.Popups;

namespace Tangloom.Tests.Monetization;

[Collection("Engine")]
public sealed class ShopLanguageTests
{
    /// <summary>
    /// The biggest coin count in the shop and on the store's sheet, its price, the coin counter
    /// once it is bought, two quest titles and the daily reward's countdown, each in the
    /// language's own form: its group separator, its plural forms and its way of writing a price.
    /// </summary>
    [Theory]
    [InlineData("de", "1.680 Münzen", "9,99 $", "1.705", "Schaffe 5 Level", "Sieh 1 Video an", "Nächster Bonus in 3 Std. 5 Min.")]
    [InlineData("ru", "1\u00A0680 монет", "9,99 $", "1\u00A0705", "Пройдите 25 уровней", "Посмотрите 1 видео", "Следующий бонус через 3 ч 5 мин")]
    [InlineData("pl", "1\u00A0680 monet", "9,99 USD", "1\u00A0705", "Ukończ 25 poziomów", "Obejrzyj 1 wideo", "Następna nagroda za 3 godz. 5 min")]
    [InlineData("en", "1,680 Golds", "$9.99", "1,705", "Complete 5 Levels", "Watch Video 1 Time", "Next reward in 3 h 5 min")]
    public void Coins_prices_quests_and_the_countdown_read_in_the_players_language(string language, string coins, string price, string balance, string quest, string videoQuest, string countdown)
    {
        using var game = new ShopGame(new StoreSettings { ConfirmMode = StoreConfirmMode.Ask }).Started();
        try
        {
            GText.SetLanguage(language);
            var shop = PopupHost.Open<Shop>(game, GameDefine.SCENE_NAME_SHOP);
            var pack = shop.Packs![(int)TypeOfCoinPackage.CoinPackage4];
            Assert.Equal(coins, pack.Transform.Parent!.Find("Amount")!.Entity.GetComponent<Label>()!.Text);
            Assert.Equal(price, pack.PriceLabel!.Text);

            pack.Click();
            game.Frames(2);
            var sheet = game.Store.Confirmation!;
            Assert.Equal((coins, price), (sheet.ProductTitle.Text, sheet.ProductPrice.Text));
            game.Store.Answer(buy: true);
            game.FramesUntil(() => !GIAP.Instance.IsProcessing);
            game.Seconds(3f);
            Assert.Equal(balance, shop.CoinCounter!.Entity.GetComponentInChildren<GPanelCurrency>()!.TextValue!.Text);
            GScenePopup.Close(shop);
            PopupHost.Settle(game);

            var quests = PopupHost.Open<DailyQuest>(game, GameDefine.SCENE_NAME_DAILY_QUEST).DailyQuestItemList;
            var goal = language == "en" || language == "de" ? 1 : 3;
            Assert.Equal(quest, quests[goal].Description!.Text);
            Assert.Equal(videoQuest, quests[5].Description!.Text);
            Assert.Equal(countdown, GText.Format("rewards.daily.next", DailyReward.TimeLeft((3 * 3600) + (5 * 60))));
        }
        finally
        {
            GText.SetLanguage(GText.Neutral);
        }
    }

    [Fact]
    public void The_stand_ins_own_english_is_the_games_neutral_text()
    {
        // Without the game the store and the ads speak English of their own; it must say what the tables say.
        foreach (var (key, text) in EnglishTexts.Texts)
        {
            Assert.True(GText.Has(key), key);
            Assert.Equal(text, GText.Get(key));
        }
    }
}

/*
 * Mounts the same popup class twice, as daily reward and as welcome gift, and fills the daily one
 * before requesting its display.
 */
namespace Tunebrix.Game;

partial class UIManager
{
    [Mount(Popups.DAILY_REWARD)] public readonly DailyRewardPopup dailyRewardPopup = new(welcome: false);
    [Mount(UILayer.Popups)] public readonly DailyRewardPopup welcomeRewardPopup = new(welcome: true);

    public static void ShowDailyReward(int days, int amount)
    {
        // The daily reward brings royalties only, hence zero passes.
        instance.dailyRewardPopup.Setup(days, amount, 0);
        ShowPopup(Popups.DAILY_REWARD, exclusive: false, q: true);
    }
}

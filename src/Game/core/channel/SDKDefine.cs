/*
 * Holds the fixed texts that the game shares with the host's services: placement names for
 * rewarded videos and event ids for two analytics routes. ChannelLogic hands a placement to the
 * video service and also sends it as the value of its click events, so one text serves both
 * purposes. The event ids are split by route: GoogleRecordPoint for GoogleEvent, RecordPoint for
 * UMEvent.
 */
namespace Emberband.Game.Core;

/// <summary>The texts that the host's video and analytics services know placements and events by.</summary>
public static class SDKDefine
{
    /// <summary>
    /// The text itself goes to the host, not the constant's name. Renaming a constant therefore
    /// changes nothing that is sent, while editing its text changes both the placement and the
    /// value under which its clicks are counted.
    /// </summary>
    public const string AdType_ShopBuy = "商店购买";
    /// <summary>
    /// GetAltarADType returns these four for the kinds 0 to 3, in this order; kind 2, for example,
    /// gives AdType_AltarDiamond. Its numbers have to stay in step with those its callers pass,
    /// since an unmatched kind yields an empty placement instead of an error.
    /// </summary>
    public const string AdType_AltarHp = "祭坛恢复";
    public const string AdType_AltarRevive = "祭坛复活";
    public const string AdType_AltarDiamond = "祭坛钻石";
    public const string AdType_AltarSummon = "祭坛召唤";
    public const string AdType_SmallResurrection = "小复活";
    public const string AdType_AllResurrection = "大复活";
    public const string AdType_VictoryBox = "结算宝箱";
    public const string AdType_Rescue = "关卡解救";
    public const string AdType_TempRescue = "临时解救";
    public const string AdType_CityHero = "主城冒险者";
    public const string AdType_CardSwitch = "召唤替换";
    public const string AdType_GuidePushGift = "引导推送";
    public const string AdType_SevenDaySignIn = "七日双倍";
    public const string AdType_LuckDraw = "幸运抽奖";

    /// <summary>The placement of an altar's video; empty for an unknown kind of altar.</summary>
    public static string GetAltarADType(int _type) =>
        _type switch
        {
            0 => AdType_AltarHp,
            1 => AdType_AltarRevive,
            2 => AdType_AltarDiamond,
            3 => AdType_AltarSummon,
            _ => "",
        };

    /// <summary>The events of <see cref="ChannelLogic.GoogleEvent"/>.</summary>
    public static class GoogleRecordPoint
    {
        /// <summary>
        /// Here nameof makes the id equal to the constant's spelling, so renaming a constant also
        /// renames the event that is sent. GoogleEvent carries an id with at most two key and value
        /// pairs.
        /// </summary>
        public const string new_user_login = nameof(new_user_login);
        public const string user_login = nameof(user_login);
        public const string user_logout = nameof(user_logout);
        public const string newuser_guide = nameof(newuser_guide);
        public const string skip_guide = nameof(skip_guide);
        public const string skip_all_guide = nameof(skip_all_guide);
        public const string level_click = nameof(level_click);
        public const string level_enter = nameof(level_enter);
        public const string level_success = nameof(level_success);
        public const string level_finish = nameof(level_finish);
        public const string each_user_level = nameof(each_user_level);
        public const string each_user_coins = nameof(each_user_coins);
        public const string each_user_greencoins = nameof(each_user_greencoins);
        public const string each_user_acccoins = nameof(each_user_acccoins);
        public const string each_user_accgreencoins = nameof(each_user_accgreencoins);
        public const string each_user_changeCoins = nameof(each_user_changeCoins);
        public const string each_user_changeGreenCoins = nameof(each_user_changeGreenCoins);
        public const string each_user_achievement = nameof(each_user_achievement);
        /// <summary>
        /// RequestVideo sends this after handing the video to the sdk, with the placement under
        /// "type". It counts requests, not videos watched to the end. The spelling is part of the
        /// id.
        /// </summary>
        public const string ad_rewardVedioClick = nameof(ad_rewardVedioClick);
        public const string ad_rewardVedioShow = nameof(ad_rewardVedioShow);
        /// <summary>
        /// PlayVedio sends this when it grants the reward without a video, for a player with NoAD
        /// or an accepted free turn, so these grants are counted apart from requested videos.
        /// </summary>
        public const string ad_rewardVedioClick_Free = nameof(ad_rewardVedioClick_Free);
        public const string camp_click = nameof(camp_click);
        public const string pub_click = nameof(pub_click);
        public const string recruit_success = nameof(recruit_success);
        public const string normal_refresh = nameof(normal_refresh);
        public const string advanced_refresh = nameof(advanced_refresh);
        /// <summary>
        /// Letter case is part of the id too: this one goes out as HorcruxHall_click, beside
        /// lower-case ids such as camp_click.
        /// </summary>
        public const string HorcruxHall_click = nameof(HorcruxHall_click);
        public const string EndlessTower_click = nameof(EndlessTower_click);
        public const string EndlessTower_enter = nameof(EndlessTower_enter);
        public const string EndlessTower_finish = nameof(EndlessTower_finish);
        public const string EndlessTower_blacksmith_click = nameof(EndlessTower_blacksmith_click);
        public const string EndlessTower_box_click = nameof(EndlessTower_box_click);
        public const string shop_click = nameof(shop_click);
        public const string shop_goodgift_click = nameof(shop_goodgift_click);
        public const string shop_recharge_click = nameof(shop_recharge_click);
        public const string CDK_success = nameof(CDK_success);
        public const string CDK_failed = nameof(CDK_failed);
        public const string gift_bannerClick = nameof(gift_bannerClick);
        public const string gift_show = nameof(gift_show);
        public const string gift_BuyClick = nameof(gift_BuyClick);
        public const string BountyBoss_click = nameof(BountyBoss_click);
        public const string BountyBoss_receive = nameof(BountyBoss_receive);
        public const string activity_Prayer_click = nameof(activity_Prayer_click);
        public const string activity_Prayer_receive = nameof(activity_Prayer_receive);
        public const string activity_click = nameof(activity_click);
        public const string activity_BuyClick = nameof(activity_BuyClick);
        public const string activity_luckydraw_free = nameof(activity_luckydraw_free);
        public const string PrayerBox_Click = nameof(PrayerBox_Click);
        public const string PrayerBox_receibe = nameof(PrayerBox_receibe);
    }

    /// <summary>The events of <see cref="ChannelLogic.UMEvent"/>.</summary>
    public static class RecordPoint
    {
        /// <summary>
        /// These ids also follow their constants' spelling, but UMEvent takes up to three key and
        /// value pairs. SDKAndroid sends each one twice, with and without a leading "#".
        /// </summary>
        public const string GuideStep = nameof(GuideStep);
        public const string LevelChallenge = nameof(LevelChallenge);
        public const string PlayerLv = nameof(PlayerLv);
        public const string AdsExposure = nameof(AdsExposure);
        /// <summary>
        /// RequestVideo sends this with the placement under "AdsClickId". UMEvent drops it on the
        /// Google platform, where ad_rewardVedioClick goes out instead.
        /// </summary>
        public const string AdsClick = nameof(AdsClick);
        public const string AdsPlayRet = nameof(AdsPlayRet);
    }
}

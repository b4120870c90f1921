/*
 * Keeps the REST endpoint paths apart from the two hosts they can be sent to, so a request takes a
 * path from here and is given its host separately. VersionRequest, for example, puts a path into
 * Request.Get and HOST_RELEASE into To. The hosts are read from the settings, while the paths are
 * compile-time constants that start with a slash and hold neither host nor query. GetEnv turns an
 * environment code into one of the hosts.
 */
namespace Tinglan.App;

/// <summary>Where the REST server is, and its paths. The odd spellings are the server's own.</summary>
static class URLPath
{
    /// <summary>
    /// Both hosts are looked up in Settings.Current at each access rather than stored here, so a
    /// caller gets what the settings hold at that moment.
    /// </summary>
    public static string HOST_DEBUG => Settings.Current.DebugHost;
    public static string HOST_RELEASE => Settings.Current.ReleaseHost;

    public const string SLIDE_SHOW = "/mall-app/appProduct/slideshow";
    public const string COLLECTION_LIST = "/mall-app/appProduct/list";
    public const string PRODUCT_LIKE = "/mall-app/appProduct/like";
    public const string PRODUCT_DETAIL = "/mall-app/appProduct/productDetail";
    /// <summary>
    /// Ends in a slash, unlike the other paths, so a value can be appended directly: with "7" it
    /// becomes "/mall-app/appProduct/slideshowById/7".
    /// </summary>
    public const string SLIDE_SHOW_BY_ID = "/mall-app/appProduct/slideshowById/";

    public const string GET_USER_INFO = "/mall-app/userInfo/getUserInfo";
    public const string REAL_NAME_AUTHENTICATION = "/mall-app/userInfo/realNameAuthentication";
    public const string UPDATE_NICK_NAME = "/mall-app/userInfo/updateNickName";
    /// <summary>
    /// This path and the next differ only in word order, smsVerify against verifySms. Mixing them
    /// up still compiles and calls the other endpoint.
    /// </summary>
    public const string VERIFICATION_CODE = "/mall-app/userInfo/smsVerify";
    public const string CHECK_SMS_VERIFICATION = "/mall-app/userInfo/verifySms";
    public const string UPDATE_TELEPHONE = "/mall-app/userInfo/updateTelephone";
    /// <summary>
    /// The constant says sign in but the endpoint is "register", so look for that word when
    /// matching calls with server logs.
    /// </summary>
    public const string SIGN_IN = "/mall-app/userInfo/register";
    public const string GET_USER_TAG_LIST = "/mall-app/userInfo/getUserTagList";
    public const string IS_OPEN_FRIEND_SHOW = "/mall-app/userInfo/isOpenFriendShow";
    public const string GET_TOKEN = "/mall-app/userInfo/getToken";
    public const string UPDATE_TAG_ISDISPLAY = "/mall-app/userInfo/updateTagIsDisplay";
    public const string CHECK_IS_REAL_NAME = "/mall-app/userInfo/checkIsRealName";
    public const string CANCEL_ACCOUNT = "/mall-app/userInfo/cancellationAccount";
    public const string ADD_RECOMMENDCODE = "/mall-app/userInfo/addRecommendCode";
    public const string GET_ALL_USER_AND_LABEL_INFO = "/mall-app/userInfo/getAllUserAndLabelInfo";
    public const string GET_MEMBER_ICONS = "/mall-app/userInfo/getMemberIcons";
    public const string CHANGE_MEMBER_ICON = "/mall-app/userInfo/changeMemberIcon";

    public const string OMS_ORDER_SHOW_LIST = "/mall-app/omsOrder/showList";
    public const string OMS_ORDER_LIST = "/mall-app/omsOrder/list";
    public const string SUBMIT_ORDER = "/mall-app/omsOrder/submitOrder";
    public const string GET_ORDER = "/mall-app/omsOrder/getOrder";
    public const string TO_PAY = "/mall-app/omsOrder/toPay";

    public const string USER_FRIEND_FRIDEND_LIST = "/mall-app/userFriend/fridendList";
    public const string FIND_FRIEND_BY_CONDITION = "/mall-app/userFriend/findFriendByCondition";
    public const string ADD_USER_FRIEND = "/mall-app/userFriend/addUserFriend";
    public const string RESPONSE_ADD_USER_FRIEND = "/mall-app/userFriend/responseAddUserFriend";

    public const string GET_ALL_TWEETS = "/mall-app/friendsHome/getAllTweets";
    public const string TWEETS = "/mall-app/friendsHome/tweets";
    public const string GET_TWEETS_BY_MEMBER_ID = "/mall-app/friendsHome/getTweetsByMemberId";
    public const string GET_COLLECTION_BY_MEMBER_ID = "/mall-app/friendsHome/getCollectionByMemberId";

    public const string GET_MSG_LIST_BY_USER = "/mall-app/cmsMsgInfo/getMsgListByUser";

    public const string BATCH_READ = "/mall-app/cmsMsg/batchRead";
    public const string DO_READ_MSG = "/mall-app/cmsMsg/doRead";

    public const string PRODUCT_AR_LIST = "/mall-app/productAr/list";

    /// <summary>
    /// AskForUpdate sends this with "platform" and "versionName" queries, the version prefixed with
    /// "V", and reads "status" and "apkUrl" from the reply's data.
    /// </summary>
    public const string GET_UPDATE_BY_VERSION_NAME = "/mall-app/homeVersionUpdate/getUpdateByVersionName";
    public const string GET_VERSION_TYPE = "/mall-app/homeVersionUpdate/getVersionType";

    public const string INSERT_BLACK_INFO = "/mall-app/umsBlacklist/insertBlackInfo";
    public const string GET_USER_BLACK_LIST = "/mall-app/umsBlacklist/getUserBlackList";
    public const string DELETE_BLACK_INFO = "/mall-app/umsBlacklist/deleteBlackInfo";

    /// <summary>
    /// From here on the paths begin with /mall-moments instead of /mall-app, so one shared prefix
    /// cannot be factored out for the whole class.
    /// </summary>
    public const string SEND_TWEET = "/mall-moments/firends/saveTopic";
    public const string TURN_FRIENDS_ONLY = "/mall-moments/firends/turnFriendsOnly";
    /// <summary>
    /// Extends the path of the next constant by "/own". ScrollView_MyNewsList_Controller adds a
    /// "memberId" query and the paging to it.
    /// </summary>
    public const string VYO_MOMENT_OWN = "/mall-moments/firends/list/own";
    public const string VYO_MOMENT_FIREND = "/mall-moments/firends/list";
    public const string VYO_MOMENT_SAVE_REPLAY = "/mall-moments/firends/saveReplay";
    public const string VYO_MOMENT_SAVE_PRAISE = "/mall-moments/firends/savePraise";
    public const string VYO_MOMENT_DEL_PRAISE = "/mall-moments/firends/delPraise";
    public const string VYO_MOMENT_MESSAGE_COUNT = "/mall-moments/firends/messageCount";
    public const string VYO_MOMENT_DROP_MESSAGE = "/mall-moments/firends/dropMessage";
    public const string VYO_MOMENT_DEL_REPLAY = "/mall-moments/firends/delReplay";
    public const string VYO_MOMENT_DEL_TOPIC = "/mall-moments/firends/delTopic";
    public const string VYO_MOMENT_MESSAGE = "/mall-moments/firends/message";
    public const string VYO_MOMENT_GET_TWEET_BY_ID = "/mall-moments/firends/getTweetById";

    /// <summary>
    /// Only 0 selects the debug host. Any other code, negative ones included, falls through to the
    /// release host.
    /// </summary>
    public static string GetEnv(int envCode) => envCode == 0 ? HOST_DEBUG : HOST_RELEASE;
}

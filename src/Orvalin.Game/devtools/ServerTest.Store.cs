using Orvalin.Game.Frame;
using Orvalin.Game.Model;
using Orvalin.Game.Shop;

namespace Orvalin.Game.DevTools;

// Purchases, the launcher's answer and the force-overwrite flags.
public sealed partial class ServerTest
{
    private const string TestProduct = "test";
    private const int TestPrice = 2000;

    public void GetIapPayload()
    {
        Say("GetIapPayload is called");
        Net.GetIapPayload(
            (short)ProductService.StoreType.Android,
            TestProduct,
            TestPrice,
            result =>
            {
                ShortStatusLine(nameof(GetIapPayload), result);
                if (!IsSuccess(result))
                    return;
                SuccessLine(nameof(GetIapPayload), result);
                if (AnswerErrno(result) != 0)
                    return;
                payLoad = result.Read<string>("payLoad") ?? "";
                Say("GetIapPayload payLoad : " + payLoad);
            }
        );
    }

    public void VerifyReceipt()
    {
        Say("VerifyReceipt is called");
        Net.VerifyReceipt(
            (short)ProductService.StoreType.Android,
            TestProduct,
            TestPrice,
            payLoad,
            orderID,
            dummyReceipt,
            result =>
            {
                ShortStatusLine(nameof(VerifyReceipt), result);
                if (!IsSuccess(result))
                    return;
                SuccessLine(nameof(VerifyReceipt), result);
                if (AnswerErrno(result) == 0)
                    Say("VerifyReceipt is success");
            }
        );
    }

    public void GetLaunchInfo()
    {
        Say("GetLaunchInfo is called");
        Net.GetLaunchInfo(
            "real",
            (short)Constants.Platform.Windows,
            result =>
            {
                ShortStatusLine(nameof(GetLaunchInfo), result);
                if (!IsSuccess(result))
                    return;
                SuccessLine(nameof(GetLaunchInfo), result);
                if (AnswerErrno(result) == 0)
                    Say("GetLaunchInfo " + PlainText(result.jsonData?["LaunchInfo"]));
            }
        );
    }

    public void UpdateIsForceOverwriteTrophyCount() =>
        Net.UpdateIsForceOverwriteTrophyCount(false, Shortly(nameof(UpdateIsForceOverwriteTrophyCount)));

    public void UpdateIsForceOverwriteClubChestKeyCount() =>
        Net.UpdateIsForceOverwriteClubChestKeyCount(false, Shortly(nameof(UpdateIsForceOverwriteClubChestKeyCount)));

    private Action<NetResult> Shortly(string call) =>
        result =>
        {
            ShortStatusLine(call, result);
            if (IsSuccess(result))
                SuccessLine(call, result);
        };
}

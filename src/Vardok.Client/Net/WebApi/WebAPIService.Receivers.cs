namespace Vardok.Client;

public sealed partial class WebAPIService
{
    private readonly List<ReceiverBase> recievers = [];

    /// <summary>The position of the receiver whose turn is next, which a removal during a delivery keeps right.</summary>
    private int nextReceiver;

    public void AddReceiver(ReceiverBase receiver) => recievers.Add(receiver);

    /// <summary>Removes one registration of the receiver, if it has any.</summary>
    public void RemoveReceiver(ReceiverBase receiver)
    {
        var index = recievers.IndexOf(receiver);
        if (index < 0)
            return;
        recievers.RemoveAt(index);
        if (index < nextReceiver)
            nextReceiver--;
    }

    private void Deliver(APIStruct envelope)
    {
        nextReceiver = 0;
        while (nextReceiver < recievers.Count)
            recievers[nextReceiver++].Invoke(envelope);
    }

    /// <summary>Is offered every envelope, in the order of registration, and takes those that are meant for it.</summary>
    public abstract class ReceiverBase
    {
        /// <summary>Decodes and takes the envelope's record if it is for this receiver, and says whether it was.</summary>
        public bool Invoke(APIStruct receiveData)
        {
            if (!Equal(receiveData))
                return false;
            OnReceived(receiveData.GetDataStruct(isEncryption: false, isCompress: false));
            return true;
        }

        protected abstract bool Equal(APIStruct receiveData);

        protected abstract void OnReceived(BaseVardokStruct receiveData);
    }

    /// <summary>Takes every answer and push of exactly one record class.</summary>
    public class TypeReceiver<T>(Action<T>? receiveAction = null) : ReceiverBase
        where T : BaseVardokStruct
    {
        public Action<T>? ReceiveAction { get; set; } = receiveAction;

        protected override bool Equal(APIStruct receiveData) => receiveData.DataType == typeof(T).FullName;

        protected override void OnReceived(BaseVardokStruct receiveData) => ReceiveAction?.Invoke((T)receiveData);
    }

    /// <summary>Takes the answer to one request.</summary>
    public class GUIDReceiver<T>(APIStruct sendData, Action<T>? receiveAction) : TypeReceiver<T>(receiveAction)
        where T : BaseVardokStruct
    {
        public GUIDReceiver(T sendData, Action<T>? receiveAction)
            : this(new APIStruct(sendData), receiveAction) { }

        public APIStruct SendData { get; } = sendData;

        protected override bool Equal(APIStruct receiveData) =>
            base.Equal(receiveData) && receiveData.GUID == SendData.GUID;
    }

    /// <summary>Keeps a receiver registered for the length of a scope.</summary>
    public sealed class ReceiverTransaction : IDisposable
    {
        private readonly WebAPIService service = Instance;
        private readonly ReceiverBase receiver;

        public ReceiverTransaction(ReceiverBase receiver)
        {
            this.receiver = receiver;
            service.AddReceiver(receiver);
        }

        public void Dispose() => service.RemoveReceiver(receiver);
    }
}

// Image and tint are premultiplied. A tint with colour but no alpha therefore adds light.
uniform sampler2D image;

in vec2 imageUv;
in vec4 tint;

out vec4 result;

void main()
{
    result = texture(image, imageUv) * tint;
}

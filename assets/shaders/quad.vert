// Corners arrive in clip space, so that quads under different transforms share a draw call.
layout(location = 0) in vec4 position;
layout(location = 1) in vec2 uv;
layout(location = 2) in vec4 color;

out vec2 imageUv;
out vec4 tint;

void main()
{
    imageUv = uv;
    tint = color;
    gl_Position = position;
}
